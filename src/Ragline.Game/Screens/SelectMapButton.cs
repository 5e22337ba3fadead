using System.Globalization;
using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens;

/// <summary>
/// One level's button on a page of the level selection: its number, and a mark for a level won (star),
/// the level to play next (ring) or a level not yet open (lock). A locked level's tap does not start it:
/// the button shakes and a pop-up says which level opens it.
/// </summary>
public class SelectMapButton : Button
{
    public static readonly Vector2 ButtonSize = new(176f, 112f);

    public static readonly Color DoneColor = Color.FromBytes(52, 138, 96);
    public static readonly Color CurrentColor = Color.FromBytes(236, 140, 36);
    public static readonly Color LockedColor = Color.FromBytes(70, 76, 92);

    private const float ShakeSeconds = 0.4f;

    /// <summary>1 to 9: where the button sits on its page.</summary>
    public readonly int indexInGroup;

    public GroupSelectLevel? groupSelectLevel;

    public Label labelOfMap;
    public Sprite spriteLevelComplete;
    public Sprite spriteCurrentLevel;
    public Sprite spriteLock;

    /// <summary>The caption under the number: "Play" on the current level, "Won" on a done one, "Locked" otherwise.</summary>
    public Label labelState;

    private int _unlocked = 1;
    private float _shakeLeft;

    public SelectMapButton(int indexInGroup) : base("", ButtonSize, 44f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(indexInGroup, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(indexInGroup, GroupSelectLevel.LevelsPerGroup);
        this.indexInGroup = indexInGroup;
        Name = "Level button " + indexInGroup;
        Background!.Border = 20f;
        labelOfMap = Caption!;
        labelOfMap.LocalPosition = new Vector2(0f, -12f);
        spriteLevelComplete = Add(new Sprite(ShapeSet.Star, "Complete")
        {
            Anchor = Anchor.TopRight, Size = new Vector2(34f, 34f), LocalPosition = new Vector2(-22f, 22f), Color = HudStyle.Gold,
        });
        spriteCurrentLevel = Add(new Sprite(ShapeSet.Ring, "Current")
        {
            Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 22f, Color = Color.FromBytes(255, 236, 150),
        });
        spriteCurrentLevel.Scale = new Vector2(1.08f, 1.12f);
        spriteLock = Add(new Sprite(ShapeSet.Lock, "Lock")
        {
            Anchor = Anchor.TopRight, Size = new Vector2(28f, 34f), LocalPosition = new Vector2(-22f, 24f), Color = Color.FromBytes(200, 204, 214),
        });
        labelState = Add(HudStyle.NewLabel("", 18f, "State"));
        labelState.LocalPosition = new Vector2(0f, 30f);
        Clicked += _ => SelectThis();
    }

    /// <summary>The level this button starts: its place on the page plus nine for each page before.</summary>
    public int Level => indexInGroup + GroupSelectLevel.LevelsPerGroup * (groupSelectLevel?.indexOfGroup ?? 0);

    public bool IsLocked => Level > _unlocked;

    /// <summary>True while the refused-tap shake runs.</summary>
    public bool Shaking => _shakeLeft > 0f;

    /// <summary>Shows the level's number and its mark against <paramref name="unlocked"/>, the highest level open.</summary>
    public void InstantiateMap(int unlocked)
    {
        _unlocked = unlocked;
        var level = Level;
        labelOfMap.Text = level.ToString(CultureInfo.InvariantCulture);
        var done = level < unlocked;
        var current = level == unlocked;
        spriteLevelComplete.SetActive(done);
        spriteCurrentLevel.SetActive(current);
        spriteLock.SetActive(level > unlocked);
        labelState.Text = done ? "Won" : current ? "Play" : "Locked";
        SetColors(done ? DoneColor : current ? CurrentColor : LockedColor);
        labelOfMap.Color = level > unlocked ? Color.FromBytes(150, 154, 166) : Color.White;
        labelState.Color = level > unlocked ? Color.FromBytes(150, 154, 166) : Color.White;
    }

    /// <summary>Starts this button's level; a locked one is refused with a shake and a word why.</summary>
    public void SelectThis()
    {
        if (groupSelectLevel == null) return;
        if (IsLocked)
        {
            _shakeLeft = ShakeSeconds;
            groupSelectLevel.RefuseLocked(Level, _unlocked);
            return;
        }

        groupSelectLevel.SelectMap(indexInGroup);
    }

    protected override void OnUpdate(float scaledDelta, float unscaledDelta)
    {
        if (_shakeLeft <= 0f) return;
        _shakeLeft = MathF.Max(0f, _shakeLeft - unscaledDelta);
        // A short side-to-side wobble that dies away, on real time so it also runs under a pause.
        var t = ShakeSeconds - _shakeLeft;
        Rotation = _shakeLeft > 0f ? MathF.Sin(t * 50f) * 6f * (_shakeLeft / ShakeSeconds) : 0f;
    }
}
