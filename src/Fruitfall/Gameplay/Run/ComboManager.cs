using Fruitfall.Engine.Hosting;
using Fruitfall.Gameplay.Abilities;
using Fruitfall.Tables.Game;

namespace Fruitfall.Gameplay.Run;

/// <summary>
/// The combo: every merge inside the window of the next step steps it up, scoring later merges with that step's
/// multiplier; the step lapses to 1 once its window passes without a merge. Time is the run's scaled time, counted
/// only while the play state ticks.
/// </summary>
public sealed class ComboManager
{
    private readonly MergeItemComboBlueprint _mergeItemComboBlueprint;
    private readonly CharacterAbilityManager _characterAbilityManager;
    private readonly GameHost _host;
    private float _timeCounter;

    public ComboManager(MergeItemComboBlueprint mergeItemComboBlueprint, CharacterAbilityManager characterAbilityManager, GameHost host)
    {
        _mergeItemComboBlueprint = mergeItemComboBlueprint ?? throw new ArgumentNullException(nameof(mergeItemComboBlueprint));
        _characterAbilityManager = characterAbilityManager ?? throw new ArgumentNullException(nameof(characterAbilityManager));
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    /// <summary>The step in force; 1 is no combo.</summary>
    public int CurrentCombo { get; private set; } = 1;

    /// <summary>The window of the last merge's step with the character's factor, seconds; the combo bar runs on it.</summary>
    public float AbilityComboTime { get; private set; }

    public bool HasCombo => CurrentCombo > 1;

    /// <summary>Steps the combo for a merge, before the merge is scored.</summary>
    public void StartCalculateCombo()
    {
        var next = Math.Min(CurrentCombo + 1, _mergeItemComboBlueprint.Count);
        var window = _characterAbilityManager.GetComboTime(_mergeItemComboBlueprint.GetDataById(next).TimeEachCombo);
        AbilityComboTime = window;
        if (_timeCounter < window) CurrentCombo = next;
        _timeCounter = 0f;
    }

    /// <summary>Counts time and lets the step lapse; the play state calls it every frame.</summary>
    public void Tick()
    {
        _timeCounter += _host.Time.DeltaTime;
        // The lapse uses the table's window without the character's factor.
        if (_timeCounter >= _mergeItemComboBlueprint.GetDataById(CurrentCombo).TimeEachCombo) CurrentCombo = 1;
    }

    /// <summary>A score with the current step's multiplier, rounded half to even.</summary>
    public int GetFinalScore(int score) =>
        (int)MathF.Round(_mergeItemComboBlueprint.GetDataById(CurrentCombo).Multiplier * score, MidpointRounding.ToEven);

    /// <summary>The text template of the current step's floating score.</summary>
    public string FloatingTextName => _mergeItemComboBlueprint.GetDataById(CurrentCombo).AddressableFloatingTextName;
}
