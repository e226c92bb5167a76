using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Screens;

/// <summary>
/// One line of the leaderboard: the place, the player's name and the value. The name is another player's own
/// text, so it goes into a plain label: whatever it holds is shown as typed, never read as mark-up.
/// </summary>
public class HighscoreLineConnector : Component
{
    public const float LINE_HEIGHT = 64;

    public RichTextLabel rank = null!;
    public TextLabel playerName = null!;
    public RichTextLabel scoreValue = null!;

    public static HighscoreLineConnector Create(GameObject parent)
    {
        var obj = parent.CreateChild("HighscoreLine");
        UIRect.Of(obj).SizeDelta = new System.Numerics.Vector2(0, LINE_HEIGHT);
        var band = obj.AddComponent<UIImage>();
        band.Color = new Color(255, 255, 255, 14);
        band.CornerRadius = 6;
        band.HitTarget = false;
        var view = obj.AddComponent<HighscoreLineConnector>();
        view.rank = ScreenWidgets.Label(obj, "Rank", 0.02f, 0.16f, 0.08f, 0.92f, 32, HorizontalAlignment.Left);
        view.playerName = ScreenWidgets.Label<TextLabel>(obj, "PlayerName", 0.16f, 0.7f, 0.08f, 0.92f, 32, HorizontalAlignment.Left);
        view.scoreValue = ScreenWidgets.Label(obj, "ScoreValue", 0.7f, 0.98f, 0.08f, 0.92f, 32, HorizontalAlignment.Right);
        return view;
    }

    /// <summary>Shows the three texts; the name and the value take the colour, the place keeps its own.</summary>
    public void Initialize(string place, string name, string value, Color color)
    {
        rank.Text = place;
        playerName.Text = name;
        scoreValue.Text = value;
        playerName.Color = color;
        scoreValue.Color = color;
    }
}
