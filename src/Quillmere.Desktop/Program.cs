namespace Quillmere.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args);
        using var host = new DesktopHost(options);
        return host.Run();
    }
}
