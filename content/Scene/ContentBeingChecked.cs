using Engine.Services;

namespace Pelloran.Content.Scene;

/// <summary>Content whose every file reads and checks well, while the check of its play goes on elsewhere.</summary>
public sealed class ContentBeingChecked(GameContentSet content, Task<IReadOnlyList<ContentProblem>> playCheck)
{
    /// <summary>The content as read: nothing may be played from it before <see cref="WaitForPlayCheck"/> has passed.</summary>
    public GameContentSet Content => content;

    /// <summary>Waits for the check of the play; a <see cref="ContentException"/> listing every problem it found.</summary>
    public void WaitForPlayCheck()
    {
        var problems = playCheck.GetAwaiter().GetResult();
        if (problems.Count > 0) throw new ContentException(problems);
    }
}
