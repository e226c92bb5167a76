using System.Collections;
using Solitaire.Data;
using Solitaire.Platform.Core;
using Solitaire.UI;
using Solitaire.Core;

namespace Solitaire.Flow;

/// <summary>
/// Takes the player from the home scene to the game scene with a chosen game: it writes the game type into the
/// stored hub record as the next type, loads "scene1" and asks the new scene's hub for that game (or, for a
/// "continue playing" tile, for the stored game of that type). It lives on an object kept across scenes, so its
/// routine outlives the home scene; the first loader of the process stays, later ones remove themselves.
/// </summary>
public sealed class SceneLoader : Component
{
    public static SceneLoader? Instance { get; set; }

    protected override void OnCreated()
    {
        if (Instance is { IsDestroyed: false } existing && existing.Engine == Engine)
        {
            GameObject.Destroy();
            return;
        }
        Instance = this;
        GameObject.KeepAcrossScenes();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary>Opens the game scene with the game; <paramref name="isContinuePlaying"/> resumes its stored game.</summary>
    public void LoadGameScene(GameInfo game, bool isContinuePlaying = false) =>
        StartRoutine(LoadGameSceneRoutine(game, isContinuePlaying));

    public IEnumerator LoadGameSceneRoutine(GameInfo game, bool isContinuePlaying = false)
    {
        SetPlayingGame(game.type);
        var load = Engine.Scenes.LoadAsync(GameLaunchOptions.GameScene);
        while (!load.IsDone)
            yield return null;
        try
        {
            if (Singletons.Instance?.GameManager is { IsDestroyed: false } hub)
            {
                if (isContinuePlaying)
                    hub.ContinueGameRequested(game.type);
                else
                    hub.StartRandomGameRequested(game.type);
            }
            else
            {
                Engine.Log.Error("GameManager not found after loading scene1.");
            }
        }
        catch (ArgumentException)
        {
            Engine.Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "'{0}' is not a member of the SolitaireType enumeration. Please check the game name.", game.type));
        }
    }

    /// <summary>The stored hub record (a new one for the type when none is stored) gets the type as its next game.</summary>
    public void SetPlayingGame(SolitaireType gameType)
    {
        var saveLoad = Singletons.Instance?.SaveLoadManager ?? new SaveLoadManager();
        var data = (saveLoad.IsSavedGameManagerExists() ? saveLoad.LoadGameManager() : null) ?? new GameManagerData(gameType);
        data.NextGameType = gameType;
        if (Singletons.Instance?.GameManager is { IsDestroyed: false } hub)
            hub.Mode = GameManagerMode.HOME_AND_SCENE1;
        saveLoad.SaveGameManager(data);
    }
}
