using System.Numerics;
using Ragline.Engine.Audio;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Content.Sounds;

namespace Ragline.Game.Gallery;

/// <summary>
/// A screen with one button per sound of the game, in the order of the sound table, and one per music
/// loop: for listening to the synthesized sounds. A sound button plays its clip once; a music button
/// starts its loop and stops it on the next press.
/// </summary>
public static class SoundBoard
{
    public const string Title = "Sound board";

    private const int Columns = 6;
    private static readonly Vector2 Cell = new(204f, 52f);
    private static readonly Color Backdrop = Color.FromBytes(24, 28, 40);
    private static readonly Color Effect = Color.FromBytes(66, 133, 244);
    private static readonly Color Music = Color.FromBytes(52, 168, 83);
    private static readonly Color Caption = Color.FromBytes(170, 180, 205);

    /// <summary>Adds the board to <paramref name="root"/>, playing through a speaker object in <paramref name="world"/>.</summary>
    public static Panel Build(World world, UiRoot root)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(root);
        var speaker = new GameObject(world, "Sound board speaker");
        var effects = speaker.AddComponent<AudioSource>();
        effects.PlayOnAwake = false;
        var music = speaker.AddComponent<AudioSource>();
        music.PlayOnAwake = false;
        music.Loop = true;

        root.Add(new Sprite(ShapeSet.RoundedRect, "Backdrop") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 0f, Color = Backdrop });
        var page = root.Add(new Panel("Sound board") { Size = new(UiRoot.ReferenceWidth, UiRoot.ReferenceHeight) });
        page.Add(Text(Title, 34f, new Vector2(24f, 10f), Color.White));
        page.Add(Text("Click a sound to hear it once; a music loop plays until clicked again.", 16f, new Vector2(300f, 22f), Caption));

        var clips = SoundBank.Effects();
        for (var i = 0; i < clips.Length; i++)
        {
            var clip = clips[i];
            var button = Place(page, $"{i} {clip.Name}", i, Effect);
            button.Clicked += _ => effects.PlayOneShot(clip);
        }

        var tracks = SoundBank.Music();
        for (var t = 0; t < tracks.Length; t++)
        {
            var track = tracks[t];
            var button = Place(page, track.Name, clips.Length + 1 + t, Music);
            button.Clicked += _ =>
            {
                var again = music.IsPlaying && music.Clip == track;
                music.Stop();
                if (again) return;
                music.Clip = track;
                music.Play();
            };
        }

        return page;
    }

    private static Button Place(Widget page, string text, int slot, Color color)
    {
        var button = new Button(text, Cell - new Vector2(12f, 10f), 17f)
        {
            Name = text,
            Anchor = Anchor.TopLeft,
            LocalPosition = new Vector2(24f + Cell.X * (slot % Columns + 0.5f), 76f + Cell.Y * (slot / Columns + 0.5f)),
        };
        button.SetColors(color);
        return page.Add(button);
    }

    private static Label Text(string text, float size, Vector2 topLeft, Color color) =>
        new(text, size)
        {
            Anchor = Anchor.TopLeft, Pivot = Vector2.Zero, LocalPosition = topLeft, Alignment = TextAlignment.Left, Color = color,
        };
}
