namespace Quillmere.Engine.Platform;

/// <summary>Which addresses the game may hand to the system's opener.</summary>
public static class LinkPolicy
{
    /// <summary>
    /// True for an absolute https: web address with a host, or a mailto: link. Anything else (http:, file:,
    /// javascript:, relative paths, text with control characters) could do more than show a page.
    /// </summary>
    public static bool IsOpenable(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl))
            return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            return false;
        return uri.Scheme == Uri.UriSchemeMailto || IsWebLink(uri);
    }

    /// <summary>True for an absolute https: address with a host; the only kind of link worth sharing.</summary>
    public static bool IsWebLink(string? url) =>
        !string.IsNullOrWhiteSpace(url) && !url.Any(char.IsControl)
        && Uri.TryCreate(url, UriKind.Absolute, out var uri) && IsWebLink(uri);

    private static bool IsWebLink(Uri uri) => uri.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(uri.Host);
}
