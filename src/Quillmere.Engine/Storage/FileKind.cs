namespace Quillmere.Engine.Storage;

/// <summary>What an entry of a folder is, seen without following a symbolic link.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,
    Link,
    Fifo,
    Socket,
    Device,
    Unreadable,
}
