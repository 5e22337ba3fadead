using System.Diagnostics.CodeAnalysis;

namespace Ragline.Engine.Platform;

/// <summary>Which links the game may open: absolute http and https addresses with a host, nothing else.</summary>
public static class UrlPolicy
{
    public static bool IsOpenable([NotNullWhen(true)] string? url, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || url.Length > 2048) return false;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }
}
