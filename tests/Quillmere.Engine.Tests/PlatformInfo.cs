// The game runs on Linux desktops; the file-permission checks in these tests are Unix ones.
[assembly: System.Runtime.Versioning.SupportedOSPlatform("linux")]
