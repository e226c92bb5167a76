namespace Solitaire.Services;

/// <summary>The platform game services of a phone; the desktop has none, so signing in always fails and boards are only logged.</summary>
public sealed class GameServicesHelper : SceneSingleton<GameServicesHelper>
{
    public enum AuthenticateStatus
    {
        Success = 0,
        InternalError = 1,
        Canceled = 2,
    }

    /// <summary>Starts once and tells the caller; a second start only warns.</summary>
    public override void Init(Action? callback)
    {
        var wasInited = HasInited;
        base.Init(callback);
        if (!wasInited)
            callback?.Invoke();
    }

    public string LeaderBoardId = "";
    public string TestLeaderBoardId = "";

    public void ShowLeaderBoard(string leaderboardId) => Engine.Log.Info("ShowLeaderBoard:" + leaderboardId);

    public void ShowLeaderBoard() => ShowLeaderBoard(Engine.Build.IsDeveloperBuild ? TestLeaderBoardId : LeaderBoardId);

    public void ReportScore(long score, string board, Action<bool>? callback) => Engine.Log.Info($"ReportScore({score}, {board},..)");

    public void LoadScores(string leaderboardID, Action<bool>? callback) => Engine.Log.Info("LoadScores(" + leaderboardID + ", ..)");

    public void Authenticate(Action<AuthenticateStatus>? callback) => callback?.Invoke(AuthenticateStatus.InternalError);

    public bool IsAuthenticated() => false;

    public void ShowAuthenticateFail(AuthenticateStatus status) => Engine.Log.Info($"ShowAuthenticateFail:{status}");
}

/// <summary>In-app purchases of a phone; the desktop sells nothing, so the service only starts.</summary>
public sealed class IAPHelper : SceneSingleton<IAPHelper>
{
    /// <summary>Starts once and tells the caller; a second start only warns.</summary>
    public override void Init(Action? callback)
    {
        var wasInited = HasInited;
        base.Init(callback);
        if (!wasInited)
            callback?.Invoke();
    }
}
