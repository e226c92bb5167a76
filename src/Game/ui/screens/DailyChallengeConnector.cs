using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Screens;

/// <summary>
/// One cell of the daily-challenge calendar: a day's number over the cell's picture; a day with a challenge is a
/// button that chooses it and carries a mark once it was solved. Leading blanks and days without a challenge
/// have no challenge.
/// </summary>
public class DailyChallengeConnector : Component
{
    public RichTextLabel date = null!;
    public UIImage image = null!;
    public UIButton? button;

    /// <summary>The day's challenge; none for blanks and days without one.</summary>
    public DailyChallenge? DailyChallenge { get; set; }

    /// <summary>The solved mark, when the cell has one.</summary>
    public GameObject? SolvedMark { get; private set; }

    /// <summary>Builds a cell under a parent: a playable one is a button, any other a plain picture.</summary>
    public static DailyChallengeConnector Create(GameObject parent, bool isPlayable)
    {
        var obj = parent.CreateChild(isPlayable ? "PlayableSlot" : "NotPlayableSlot");
        UIRect.Of(obj);
        var view = obj.AddComponent<DailyChallengeConnector>();
        view.image = obj.AddComponent<UIImage>();
        view.image.CornerRadius = 10;
        view.image.Color = isPlayable ? Platform.Backend.Color.White : new Platform.Backend.Color(255, 255, 255, 18);
        view.image.HitTarget = isPlayable;
        if (isPlayable)
            view.button = obj.AddComponent<UIButton>();
        view.date = ScreenWidgets.Label(obj, "Date", 0.08f, 0.92f, 0.08f, 0.92f, 40);
        view.date.Text = "";
        if (isPlayable)
            view.date.Color = new Platform.Backend.Color(20, 40, 30);
        return view;
    }

    /// <summary>A day without a challenge: its number only.</summary>
    public void Initialize(string dayOfMonth) => date.Text = dayOfMonth;

    /// <summary>A day with its challenge: the number, the picture, a click that reports the challenge's day, and the solved mark.</summary>
    public void Initialize(DailyChallenge dailyChallenge, string dayOfMonth, bool wasSolved, Sprite? sprite,
        Func<GameObject, GameObject> solvedChallengeMark, Action<int> onClick)
    {
        DailyChallenge = dailyChallenge;
        date.Text = dayOfMonth;
        button?.AddListener(() => onClick(dailyChallenge.Date));
        SetSprite(sprite);
        if (wasSolved)
            SolvedMark = solvedChallengeMark(GameObject);
    }

    public void SetSprite(Sprite? sprite) => image.Sprite = sprite;
}
