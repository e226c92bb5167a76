using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Core;

namespace Solitaire.Services;

/// <summary>
/// The client of the score and feedback server. This build has no server to talk to: every request completes
/// at once, sends nothing and, where the caller waits for an answer, answers that the request failed, so no
/// screen waits for ever (a daily win shows its notices, the leaderboard leaves its loading state).
/// </summary>
public class ServerCommunication : Component
{
    public const string FEEDBACK_PATH = "/solitaire/v1/feedback.php";
    public const string ADD_SCORE_PATH = "/solitaire/v1/addscore.php";
    public const string GET_SCORE_PATH = "/solitaire/v1/getscore.php";

    /// <summary>Every request asked for, in order, for the logs and the tests; none of them is sent.</summary>
    public List<string> Requests { get; } = [];

    protected override void OnCreated()
    {
        if (Singletons.Instance is { } registry)
            registry.ServerCommunication = this;
    }

    protected override void OnDisabled() => StopAllRoutines();

    /// <summary>A result for the daily leaderboard; the answer (success, places text) is a failure, given at once.</summary>
    public void CheckIfHighscore(string deviceTypeCode, string solitaireGameCode, string playerId, string playerName, long score, long moves,
        long time, Action<bool, string>? answer = null)
    {
        Requests.Add(ADD_SCORE_PATH);
        if (IsActiveAndEnabled)
            StartRoutine(SendHighscoreToServer(answer));
        else
            answer?.Invoke(false, "");
    }

    /// <summary>The day's leaderboard; the answer (success, lists text) is a failure, given at once.</summary>
    public IEnumerator GetHighscoreFromServer(string deviceTypeCode, string solitaireGroupTypeCode, int julianDate, Action<bool, string>? answer = null)
    {
        Requests.Add(GET_SCORE_PATH);
        answer?.Invoke(false, "");
        yield break;
    }

    public IEnumerator SendFeedbackToServer(ApplicationType applicationType, string feedbackText, string emailText)
    {
        Requests.Add(FEEDBACK_PATH);
        yield break;
    }

    /// <summary>A plain address request (the referrer link of a suggested edition); nothing is sent.</summary>
    public void SendURLRequest(string url) => Requests.Add(url);

    /// <summary>The MD5 digest of the text followed by the salt setting, as 32 lower-case hexadecimal digits.</summary>
    public static string Md5Sum(string strToEncrypt, string? salt = null)
    {
        var bytes = Encoding.UTF8.GetBytes(strToEncrypt + (salt ?? ServiceSettings.Current.ScoreServerSalt));
        return Convert.ToHexStringLower(MD5.HashData(bytes)).PadLeft(32, '0');
    }

    private static IEnumerator SendHighscoreToServer(Action<bool, string>? answer)
    {
        answer?.Invoke(false, "");
        yield break;
    }
}
