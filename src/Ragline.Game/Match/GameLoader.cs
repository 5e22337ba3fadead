using Ragline.Engine.Core;
using Ragline.Engine.UI;
using Ragline.Game.Content;
using Ragline.Game.Progression;

namespace Ragline.Game.Match;

/// <summary>
/// The start-up scene's loader: opens the game scene once the tutorial has been started, the tutorial scene
/// before that, and stretches its bar with the load's progress.
/// </summary>
public class GameLoader : Component
{
    public const string SceneName = "Loader";
    public const string TutorialScene = "Tutorial";

    /// <summary>Reference pixels of the bar when the load is done.</summary>
    public const float FullWidth = 900f;

    /// <summary>The loading bar; its width follows the load.</summary>
    public Sprite? sprLoad;

    /// <summary>The loader's screen; it goes with the loader.</summary>
    public Panel? panel;

    /// <summary>
    /// Unscaled seconds the loader stays up, its bar empty, before it starts the load; 0, the game's own, starts at
    /// once. The host's --hold-loader sets it, for a run that must see the loader however fast the load is.
    /// </summary>
    public float holdSeconds;

    private SceneLoad? _load;
    private float _held;

    /// <summary>The scene being opened; null before the load starts.</summary>
    public string? Opening => _load?.SceneName;

    /// <summary>
    /// The scene the loader opens: the tutorial on a first run, the game afterwards (and also on a first run in a
    /// world that has no tutorial scene registered).
    /// </summary>
    public static string ChooseScene(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (PersistenData.TutorialCompleted) return GameScene.Name;
        return world.Scenes.Exists(TutorialScene) ? TutorialScene : GameScene.Name;
    }

    /// <summary>Bar width in whole reference pixels for a load at <paramref name="progress"/> (0 to 1).</summary>
    public static int BarWidth(float progress) => (int)(Math.Clamp(progress, 0f, 1f) * FullWidth);

    protected override void Start()
    {
        if (holdSeconds <= 0f) BeginLoad();
        ShowProgress();
    }

    protected override void Update()
    {
        if (_load == null)
        {
            _held += Time.UnscaledDeltaTime;
            if (_held >= holdSeconds) BeginLoad();
        }

        ShowProgress();
    }

    private void BeginLoad() => _load = World.Scenes.LoadAsync(ChooseScene(World));

    protected override void OnDestroy() => panel?.Parent?.Remove(panel);

    private void ShowProgress()
    {
        if (sprLoad != null && _load != null) sprLoad.Width = BarWidth(_load.Progress);
    }
}
