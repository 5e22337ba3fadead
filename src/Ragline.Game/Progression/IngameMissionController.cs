using Ragline.Engine.Core;

namespace Ragline.Game.Progression;

/// <summary>
/// The three in-battle missions of a level. Stand-in: no missions are drawn; it keeps the progress of every
/// kind in memory, from the last <see cref="AddMission"/> on.
/// </summary>
public class IngameMissionController : Component
{
    private readonly Dictionary<InGameMissionType, float> _progress = new();

    public IReadOnlyDictionary<InGameMissionType, float> Progress => _progress;

    public int AddMissionCalls { get; private set; }

    /// <summary>Starts the level's missions afresh.</summary>
    public void AddMission()
    {
        AddMissionCalls++;
        _progress.Clear();
    }

    public void AddMissionProgress(InGameMissionType type, float value) =>
        _progress[type] = _progress.GetValueOrDefault(type) + value;

    public void SetMissionProgress(InGameMissionType type, float value) => _progress[type] = value;
}
