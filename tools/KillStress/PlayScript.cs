namespace Solitaire.Tools.KillStress;

/// <summary>
/// The scripted play of one round, in the real window at 1280x800 on the Klondike table: blocks of stock taps
/// (each one draws a card or turns the waste over, so exactly one of the stored moves and redeals counts
/// up), each block ended by "Play", "New Game", which ends the game as a loss and deals the next one.
/// </summary>
public sealed class PlayScript
{
    public const int FirstTapFrame = 120;
    private const int TapsPerBlock = 6;
    private const int FramesBetweenTaps = 10;
    private const int FramesAfterNewGame = 110;
    private const string Stock = "1073 86";
    private const string PlayButton = "320 713";
    private const string NewGameButton = "640 361";

    /// <summary>Frames at which a tap takes effect (the button goes up one frame after it went down).</summary>
    public List<int> TapFrames { get; } = [];

    /// <summary>Frames at which a new game is asked for, ending the game then running.</summary>
    public List<int> NewGameFrames { get; } = [];

    public List<string> Lines { get; } = [];

    public PlayScript(int lastFrame)
    {
        var frame = FirstTapFrame;
        while (frame < lastFrame)
        {
            for (var i = 0; i < TapsPerBlock; i++, frame += FramesBetweenTaps)
            {
                Lines.Add($"{frame} click {Stock}");
                TapFrames.Add(frame + 1);
            }
            Lines.Add($"{frame} click {PlayButton}");
            Lines.Add($"{frame + 20} click {NewGameButton}");
            NewGameFrames.Add(frame + 21);
            frame += 20 + FramesAfterNewGame;
        }
    }

    /// <summary>The game's progress (moves + redeals) after the frame, for a round that resumed a game at <paramref name="resumed"/>.</summary>
    public int ProgressAfter(int frame, int resumed)
    {
        var lastNewGame = NewGameFrames.LastOrDefault(f => f <= frame);
        var start = lastNewGame == 0 ? resumed : 0;
        return start + TapFrames.Count(f => f > lastNewGame && f <= frame);
    }

    /// <summary>Games ended by a new deal up to the frame.</summary>
    public int GamesEndedBy(int frame) => NewGameFrames.Count(f => f <= frame);

    /// <summary>The frame since which the game running at the frame has been played (its first frame).</summary>
    public int GameStartOf(int frame) => NewGameFrames.LastOrDefault(f => f <= frame);
}
