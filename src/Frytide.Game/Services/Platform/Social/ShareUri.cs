namespace Frytide.Game.Services.Platform.Social;

/// <summary>A link whose text stays exactly as it was given.</summary>
public sealed class ShareUri : Uri
{
    public ShareUri(string uri, UriKind kind = UriKind.Absolute)
        : base(uri, kind)
    {
    }

    public ShareUri(Uri baseUri, string relativeUri)
        : base(baseUri, relativeUri)
    {
    }

    public ShareUri(Uri baseUri, Uri relativeUri)
        : base(baseUri, relativeUri)
    {
    }

    public override string ToString() => OriginalString;
}
