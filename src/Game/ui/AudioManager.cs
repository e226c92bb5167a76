using System.Collections;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Platform.Audio;
using Solitaire.Platform.Core;

namespace Solitaire.UI;

/// <summary>
/// The sound-effect player of the game scene. Game actions reach it through the UI manager as a trigger with
/// the game's state; it follows the sound option, climbs through the foundation clips while foundation moves
/// follow each other closely, and plays a two-clip loop while auto-complete sends the cards home. Without a
/// sound device every clip stays silent.
/// </summary>
public class AudioManager : Component
{
    /// <summary>Seconds after which the foundation clips start again from the first.</summary>
    public const float TIME_TO_RESET_MOVE_TO_FOUNDATION_SOUNDS = 5.0f;

    /// <summary>Longest run of the auto-complete loop, in seconds.</summary>
    public const float AUTO_COMPLETE_SOUND_SECONDS = 10f;

    public AudioClip? dealFromDeckClip;
    public AudioClip? wasteBackToStockClip;
    public AudioClip? unmovableCardClickedClip;
    public AudioClip? undoClip;
    public AudioClip? undoUnavailableClip;
    public AudioClip? moveToPileClip;
    public AudioClip? moveToWasteClip;
    public AudioClip? emptyStockClip;
    public AudioClip? dragRevertedClip;
    public AudioClip? gameWonClip;
    public List<AudioClip> moveToFoundationClip = [];
    public AudioClip? autoCompleteMoveToFoundation1;
    public AudioClip? autoCompleteMoveToFoundation2;

    private AudioPlayer _audioSource = null!;
    private bool _isSoundOn;
    private int _foundationSoundsIndex;
    private float _previousTimeFoundationSoundPlayed;
    private bool _toContinuePlayMoveToFoundationSound;
    private Routine? _autoCompleteRoutine;

    /// <summary>The player the clips go to; made with the manager.</summary>
    public AudioPlayer Source => _audioSource;

    public bool IsSoundOn => _isSoundOn;

    /// <summary>Whether the auto-complete loop is running.</summary>
    public bool IsAutoCompleteLoopRunning => _autoCompleteRoutine is { IsRunning: true };

    protected override void OnCreated()
    {
        _audioSource = GetComponent<AudioPlayer>() ?? GameObject.AddComponent<AudioPlayer>();
        if (Singletons.Instance is { } registry)
            registry.AudioManager = this;
    }

    protected override void OnEnabled() => BaseOptionsManager.IsSoundOnChangedEvent += SetIsSoundOn;

    protected override void OnDisabled()
    {
        StopAllRoutines();
        _autoCompleteRoutine = null;
        BaseOptionsManager.IsSoundOnChangedEvent -= SetIsSoundOn;
    }

    /// <summary>Takes the sound option from the options manager; the UI manager calls it at start-up.</summary>
    public void Initialize() => _isSoundOn = Singletons.Instance?.OptionsManager?.IsSoundOn ?? true;

    public void SetIsSoundOn(bool isSoundOn) => _isSoundOn = isSoundOn;

    /// <summary>Plays the effect of a trigger; nothing at all while sound is off.</summary>
    public void PlaySFX(SoundableActions action, SolitaireGameState gameState)
    {
        if (!_isSoundOn)
            return;
        switch (action)
        {
            case SoundableActions.DEAL_FROM_DECK:
                Play(dealFromDeckClip);
                break;
            case SoundableActions.UNDO_MOVE:
                Play(undoClip);
                break;
            case SoundableActions.UNDO_MOVE_UNAVAILABLE:
                Play(undoUnavailableClip);
                break;
            case SoundableActions.MOVE_TO_FOUNDATION:
                PlayNextFoundationClip();
                break;
            case SoundableActions.MOVE_TO_PILE or SoundableActions.MOVE_TO_CELL:
                // The deal itself sounds once; the cards it lays on the piles are silent.
                if (gameState != SolitaireGameState.BEFORE_DEAL)
                    Play(moveToPileClip);
                break;
            case SoundableActions.MOVE_TO_WASTE:
                Play(moveToWasteClip);
                break;
            case SoundableActions.WASTE_BACK_TO_STOCK:
                Play(wasteBackToStockClip);
                break;
            case SoundableActions.GAME_WON:
                Play(gameWonClip);
                break;
            case SoundableActions.UNMOVEABLE_CARD_CLICKED:
                Play(unmovableCardClickedClip);
                break;
            case SoundableActions.EMPTY_STOCK:
                Play(emptyStockClip);
                break;
            case SoundableActions.DRAG_REVERTED:
                Play(dragRevertedClip);
                break;
            case SoundableActions.AUTO_COMPLETE_MOVE_TO_FOUNDATION:
                if (IsActiveAndEnabled)
                    _autoCompleteRoutine = StartRoutine(PlayAutoCompleteSounds());
                break;
        }
    }

    /// <summary>A new deal: the loop stops and the foundation clips start again from the first.</summary>
    public void NewGameStarted()
    {
        StopRoutine(_autoCompleteRoutine);
        _autoCompleteRoutine = null;
        _foundationSoundsIndex = 0;
        _previousTimeFoundationSoundPlayed = 0;
    }

    /// <summary>Ends the auto-complete loop at its next step.</summary>
    public void StopPlayingSound() => _toContinuePlayMoveToFoundationSound = false;

    /// <summary>The index of the foundation clip played last.</summary>
    public int FoundationSoundsIndex => _foundationSoundsIndex;

    private void PlayNextFoundationClip()
    {
        var now = (float)Engine.Clock.Time;
        if (now - _previousTimeFoundationSoundPlayed > TIME_TO_RESET_MOVE_TO_FOUNDATION_SOUNDS)
            _foundationSoundsIndex = 0;
        else if (_foundationSoundsIndex < moveToFoundationClip.Count - 1)
            _foundationSoundsIndex++;
        _previousTimeFoundationSoundPlayed = now;
        if (_foundationSoundsIndex < moveToFoundationClip.Count)
            Play(moveToFoundationClip[_foundationSoundsIndex]);
    }

    /// <summary>
    /// The two clips in turn, each waiting for every sound on the player to end, until stopped or for 10 s
    /// (the time is tested before each first clip).
    /// </summary>
    private IEnumerator PlayAutoCompleteSounds()
    {
        _toContinuePlayMoveToFoundationSound = true;
        var end = Engine.Clock.Time + AUTO_COMPLETE_SOUND_SECONDS;
        while (_toContinuePlayMoveToFoundationSound && Engine.Clock.Time < end)
        {
            Play(autoCompleteMoveToFoundation1);
            while (_toContinuePlayMoveToFoundationSound && _audioSource.IsPlaying)
                yield return null;
            if (!_toContinuePlayMoveToFoundationSound)
                break;
            Play(autoCompleteMoveToFoundation2);
            while (_toContinuePlayMoveToFoundationSound && _audioSource.IsPlaying)
                yield return null;
            // With no sound device nothing is ever playing: one frame per clip keeps the loop from spinning.
            yield return null;
        }
        _autoCompleteRoutine = null;
    }

    /// <summary>The clip asked for last (a machine without sound plays it silently).</summary>
    public AudioClip? LastPlayedClip { get; private set; }

    /// <summary>How many clips were asked for.</summary>
    public int PlayedClipCount { get; private set; }

    private void Play(AudioClip? clip)
    {
        if (clip is null)
            return;
        LastPlayedClip = clip;
        PlayedClipCount++;
        _audioSource.PlayOneShot(clip);
    }
}
