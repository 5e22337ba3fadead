/*
 * Builds the loading scene in one World.Build call: a persistent object, a GameLoader and, when a
 * UI root is given, its screen. BuildScreen stores the panel and the bar in the loader's own
 * fields, which is the only link between the component and its visuals. Build returns the loader
 * to the caller.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Match;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Content;

/// <summary>The "Loader" scene: the game's name over a loading bar, and the object kept across scene loads.</summary>
public static class LoaderScene
{
    public const string Name = GameLoader.SceneName;

    private static readonly Color Backdrop = Color.FromBytes(18, 22, 32);
    private static readonly Color Track = Color.FromBytes(40, 46, 64);
    private static readonly Color Fill = Color.FromBytes(255, 196, 40);

    /// <summary>Builds the scene into <paramref name="world"/>; <paramref name="ui"/> carries its screen when given.</summary>
    public static GameLoader Build(World world, UiRoot? ui) => world.Build(() =>
    {
        new GameObject(world, "Persistent").AddComponent<DontDestroyOnLoadThis>();
        var loader = new GameObject(world, "GameLoader").AddComponent<GameLoader>();
        // With no UI root the loader is still created and returned, but its panel and sprLoad are
        // not assigned here.
        if (ui != null) BuildScreen(loader, ui);
        return loader;
    });

    private static void BuildScreen(GameLoader loader, UiRoot ui)
    {
        var panel = loader.panel = ui.Add(new Panel("Loader") { Anchor = Anchor.Fill, Depth = 5 });
        panel.Add(new Sprite(ShapeSet.RoundedRect, "Backdrop") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 0f, Color = Backdrop });
        var title = panel.Add(HudStyle.NewLabel("Ragline", 110f, "Title", HudStyle.Gold));
        title.LocalPosition = new Vector2(0f, -90f);
        var track = panel.Add(new Sprite(ShapeSet.RoundedRect, "Track")
        {
            Size = new Vector2(GameLoader.FullWidth + 12f, 36f), LocalPosition = new Vector2(0f, 60f), Mode = SpriteMode.Sliced, Border = 12f, Color = Track,
        });
        // The bar starts at zero width and is pivoted on its left edge, so widening it extends it
        // rightwards only. The track is 12 wider and 12 taller than a full bar, and the 6 offset
        // leaves an even margin of 6 on each side.
        loader.sprLoad = track.Add(new Sprite(ShapeSet.RoundedRect, "Bar")
        {
            Anchor = Anchor.Left, Pivot = new Vector2(0f, 0.5f), LocalPosition = new Vector2(6f, 0f), Size = new Vector2(0f, 24f),
            Mode = SpriteMode.Sliced, Border = 10f, Color = Fill,
        });
        var caption = panel.Add(HudStyle.NewLabel("Loading…", 28f, "Caption", Color.FromBytes(200, 204, 216)));
        caption.LocalPosition = new Vector2(0f, 112f);
    }
}
