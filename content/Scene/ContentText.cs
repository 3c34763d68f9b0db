namespace Pelloran.Content.Scene;

/// <summary>How long a text of the content may be: captions and names are laid out on one line, every frame they show.</summary>
public static class ContentText
{
    public const int Longest = 200;
}
