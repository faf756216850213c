using CloneGym.Engine.Persistence;
using CloneGym.Game.Scenes.Training;
using CloneGym.Game.Training;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Core;

/// <summary>
/// Every key the game saves with the kind and range its readers rely on. A value found outside
/// (an exercise at level 0, money of NaN) is brought back in when the save is opened, so a hand-
/// edited or damaged value can never crash a start or buy everything.
/// </summary>
public sealed class SavedKeySchema : ISavedKeySchema
{
    /// <summary>Costume pieces are picked by index from five of each kind.</summary>
    public const int CostumePieces = 5;

    /// <summary>The tutorial counts on from 0; anything past its last step means done.</summary>
    public const int TutorialStepLimit = 999;

    private static readonly string[] _arenaCentres = ["CenterMap1", "CenterMap2"];

    private readonly Dictionary<string, SavedKeyRule> _rules;

    private SavedKeySchema()
    {
        var flag0 = SavedKeyRule.Flag(0);
        var piece = SavedKeyRule.Int(0, CostumePieces - 1, 0);
        var partLevel = SavedKeyRule.Int(0, DataChar.MaxLevel, 1);
        _rules = new Dictionary<string, SavedKeyRule>(StringComparer.Ordinal)
        {
            ["money"] = SavedKeyRule.Float(0f, float.MaxValue, GameManager.StartMoney),
            ["ShowBattleGround"] = flag0,
            ["levelMuscle"] = SavedKeyRule.Int(1, DataChar.MuscleLevels, 1),
            ["levelArms"] = partLevel,
            ["levelLegs"] = partLevel,
            ["LevelBody"] = partLevel,
            ["levelGrow"] = SavedKeyRule.Int(1, DataChar.MaxLevel, 1),
            ["levelPlayer"] = SavedKeyRule.Int(1, TrainingTuning.HighestLevel, 1),
            ["expPlayer"] = SavedKeyRule.Int(0, int.MaxValue, 0),
            ["firstTimeIn"] = SavedKeyRule.Flag(1),
            // One past the last chapter is the board's end view, once every chapter is won.
            ["levelEnemy"] = SavedKeyRule.Int(1, Tournament.MinChapters + 1, 1),
            ["fight"] = SavedKeyRule.Flag(1),
            ["delayFight"] = SavedKeyRule.Float(0f, FightCooldownClock.FullLength, FightCooldownClock.FullLength),
            ["offline"] = SavedKeyRule.Text(text => text.Length == 0 || OfflineStamp.TryParse(text, out _)),
            [FightEndStamp.Key] = SavedKeyRule.Text(text => OfflineStamp.TryParse(text, out _)),
            ["fightingAvailable"] = flag0,
            ["playerHair"] = piece,
            ["playerTrouser"] = piece,
            ["playerBeard"] = piece,
            ["oppHair"] = piece,
            ["oppTrouser"] = piece,
            ["oppBeard"] = piece,
            ["idk"] = SavedKeyRule.Int(0, 3, 0),
            // -1 before any body form has settled.
            ["currentSkin"] = SavedKeyRule.Int(-1, DataChar.MuscleLevels - 1, 0),
            ["firstTimeUseTimeAutoClick"] = flag0,
            ["firstTimeUseTimeX2Money"] = flag0,
            ["joingame"] = SavedKeyRule.Int(0, int.MaxValue, 0),
            ["CurrentTut"] = SavedKeyRule.Int(0, TutorialStepLimit, 0),
            ["sound"] = SavedKeyRule.Flag(1),
            ["music"] = SavedKeyRule.Flag(1),
            [SavedKeys.SoundVolume] = SavedKeyRule.Float(0f, 1f, 1f),
            [SavedKeys.MusicVolume] = SavedKeyRule.Float(0f, 1f, 1f),
            [SavedKeys.UiScale] = SavedKeyRule.Float(DisplaySettings.MinScale, DisplaySettings.MaxScale, 1f),
            [SavedKeys.FullScreen] = SavedKeyRule.Flag(0),
            [SavedKeys.AdsConsent] = SavedKeyRule.Flag(1),
        };

        var exerciseLevel = SavedKeyRule.Int(1, Data.MaxLevel, 1);
        foreach (var (name, _, _) in TrainingTuning.Machines.Values.SelectMany(machines => machines))
        {
            _rules.Add("level" + name, exerciseLevel);
        }

        var toolModel = SavedKeyRule.Int(0, Data.WeightModels - 1, 0);
        foreach (var lesson in CloneAnimatorFactory.Lessons)
        {
            _rules.Add("currentTools" + lesson, toolModel);
        }

        foreach (var centre in _arenaCentres)
        {
            _rules.Add("unlocked" + centre, flag0);
            _rules.Add("ShowDemoCam" + centre, flag0);
        }
    }

    public static SavedKeySchema Instance { get; } = new();

    /// <summary>Every key the schema knows, for tests and tools.</summary>
    public IEnumerable<string> Keys => _rules.Keys;

    public SavedKeyRule? RuleFor(string key) => _rules.GetValueOrDefault(key);
}
