/*
 * Holds the program's options as one fixed list of entries and answers two questions from it.
 * IsMode looks a name up among the entries marked as modes, comparing it with the first word of
 * each entry's syntax, so it expects a bare name without a value and gives false for a name not
 * listed. Usage lays the same list out as two columns of plain text, the syntax on the left and
 * the word-wrapped meaning on the right. The text is built anew on each call, and nothing here
 * changes after the list is initialized, so the two methods can be called in any order.
 */
using System.Text;

namespace Pelloran.Host;

/// <summary>
/// Every option of the program with what it means, as the README's option table lists them and --help prints
/// them. A mode runs on its own instead of the game; two on one command line are refused.
/// </summary>
public static class OptionTable
{
    /// <summary>
    /// The order here is the order of the help text. The first word of a syntax is the name IsMode
    /// compares, so keep the name first with a space after it. A name may appear twice, as
    /// "--autoplay" does with and without "random"; entries sharing a name should agree on IsMode,
    /// since one marked entry makes the name a mode. Backticks in a meaning are for the README and
    /// are dropped by Usage.
    /// </summary>
    public static readonly IReadOnlyList<OptionEntry> All =
    [
        new("--level N", "start at level N (stored as the level to play, so Next goes on from there)"),
        new("--data-dir DIR", "where progress and the analytics log live (default `$XDG_DATA_HOME/pelloran`, else `~/.local/share/pelloran`)"),
        new("--headless", "no window; as fast as it can; 600 frames unless `--frames` or `--levels` say otherwise"),
        new("--autoplay", "the autopilot plays, through the same pointer input as a player (the mouse is then ignored); it presses Next and Retry by itself"),
        new("--autoplay random", "seeded random drags play instead of the planned lanes (the seed is `--seed`'s), with a random wait before each Next or Retry"),
        new("--levels K", "play K levels in a row, pressing Next or Retry by itself, then exit: status 0 when every level played was completed, 1 otherwise"),
        new("--frames N", "stop after N frames (ticks of the game)"),
        new("--screenshot PATH", "save a PNG of the last frame, the one `--frames` or `--levels` (or Quit) ends on (needs a window; the name must end in `.png`)"),
        new("--seed N", "seed of the random numbers (default 1)"),
        new("--record FILE", "write the run to FILE: what it started from, the pointer and key input of every tick, and the hash of the world's state at the end of every second and every level, enough to play it again exactly and to tell where a replay goes otherwise"),
        new("--replay FILE", "play the run recorded in FILE, headless (with `--headless`) or in a window, and print how it ended and the hash of the world's state; status 0 when every second, every level and the run ended in the recorded state, 1 when not (the first tick whose state differs is named) or when the file is not one the game would have written (refused, naming its line)", IsMode: true),
        new("--playground NAME", "start a playground instead of the game; without a name, list them", IsMode: true),
        new("--check", "validate the content (level files, configuration, camera states); print every problem with its file, field and line; status 1 when there is one", IsMode: true),
        new("--render-scale S", "draw the 3D view at S (0.25 to 1) of the window's resolution and stretch it over the window, the interface at full resolution; kept in `prefs.json` as `\"renderScale\"` (a percentage) for later runs. Default 1: under software GL the stretch costs more than it saves"),
        new("--bench", "draw the busiest frame a player meets (a crowd of 490 balls under the pulled-back camera, with gate labels and a burst of particles) and a bare window, uncapped (600 frames each, or `--frames N`), and print both median frame times, their ratio and how many balls were in view", IsMode: true),
        new("--version", "the version of the game", IsMode: true),
        new("--report [PATH.png]", "every level's balance and the autopilot's play of it as a table, and as a chart at `PATH.png`; no window needed; status 1 when the autopilot fails a level", IsMode: true),
        new("--map N PATH.png", "draw level N from above with its best plan's lane, the crowd in the ball skin chosen in the data folder; no window needed; a level the content does not have is a wrong command line", IsMode: true),
        new("--edit N [SESSION]", "edit level N (`new` for a new level after the last) in a window: the track from above beside the game's view of it, checked and weighed after every change (the keys are in the content guide); saves go to the level's file in the content folder (see `--content-dir`); with `--record FILE` the session is recorded, and with SESSION a recorded session is done again first (with `--headless` only that, with no window; status 1 when it does not give the files it gave)", IsMode: true),
        new("--watch", "in a window: when a content file is saved, read the content again and restart the level being played; a broken file shows its problems in the window and the last good version plays on"),
        new("--content-dir DIR", "read the content from `DIR` (a folder like `content/Resources`, with a `Levels` folder) instead of the copy the build puts beside the program; anything else is refused in one line"),
        new("--help", "every option and what it means", IsMode: true),
    ];

    /// <summary>
    /// The longest line of the help text in characters, left column included; only a single word
    /// too long for the right column can exceed it.
    /// </summary>
    private const int Width = 100;

    /// <summary>Whether the option <paramref name="name"/> (as "--check") is a mode.</summary>
    public static bool IsMode(string name) => All.Any(o => o.IsMode && o.Name == name);

    /// <summary>The --help text: each option with its meaning, wrapped, without the table's code marks.</summary>
    public static string Usage()
    {
        // The meanings start two spaces after the longest syntax: two of the four added characters
        // are the indent before it. With "--report [PATH.png]" the longest at 19 characters, the
        // column is 23, which leaves 77 for the meaning.
        int column = All.Max(o => o.Syntax.Length) + 4;
        var text = new StringBuilder("Usage: Pelloran [options]   (each option also as --name=value)\n");
        foreach (var option in All)
        {
            // Padded to exactly the column, so a length equal to the column means that no word
            // stands on this line yet; both tests below rely on that.
            var line = new StringBuilder($"  {option.Syntax}".PadRight(column));
            // The backticks go before the split, so they don't count towards a word's width.
            foreach (string word in option.Meaning.Replace("`", "", StringComparison.Ordinal).Split(' '))
            {
                // The 1 is the space before the word: at length 95 a word of 4 makes exactly 100
                // and stays, one of 5 wraps. The second test keeps an overlong word from wrapping
                // off a line that is still empty, which would print a line without a meaning.
                if (line.Length + 1 + word.Length > Width && line.Length > column)
                {
                    text.Append(line.ToString().TrimEnd()).Append('\n');
                    // Back to the bare column, so the word that wrapped follows without a space
                    // before it.
                    line.Clear().Append(new string(' ', column));
                }
                else if (line.Length > column) line.Append(' ');
                line.Append(word);
            }
            // The loop writes a line out only when it wraps, so the last one, or the only one of a
            // short meaning, is still held here.
            text.Append(line.ToString().TrimEnd()).Append('\n');
        }
        return text.ToString();
    }
}
