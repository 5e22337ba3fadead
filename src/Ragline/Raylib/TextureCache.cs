/*
 * Keeps one raylib texture per engine image, made on the first Get and handed out again
 * afterwards. Get stamps each entry with the current frame, and BeginFrame advances that count and
 * unloads entries left unstamped too long. The cache owns the textures, so callers must not unload
 * them.
 */
using Ragline.Engine.Rendering;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Ragline.Host.Raylib;

/// <summary>GPU copies of engine images, uploaded again only when an image's version changes.</summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>
    /// Checked only every 60th frame, so a texture goes after 601 to 660 idle frames: last used at
    /// frame 0 it survives the sweep at 600 and goes at 660.
    /// </summary>
    private const int EvictAfterFrames = 600;

    private readonly Dictionary<ImageData, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<ImageData> _evict = new();
    private int _frame;

    public int Count => _entries.Count;

    /// <summary>Frees textures of images not drawn for a while; call outside drawing.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        _evict.Clear();
        foreach (var (image, entry) in _entries)
        {
            if (_frame - entry.LastUsed > EvictAfterFrames) _evict.Add(image);
        }

        foreach (var image in _evict)
        {
            UnloadTexture(_entries[image].Texture);
            _entries.Remove(image);
        }
    }

    public Rl.Texture2D Get(ImageData image)
    {
        if (_entries.TryGetValue(image, out var entry))
        {
            if (entry.Version != image.Version)
            {
                // Overwrites the existing texture in place, so the new pixels must fit the size it
                // was uploaded with.
                UpdateTexture(entry.Texture, image.Pixels);
                entry.Version = image.Version;
            }

            entry.LastUsed = _frame;
            return entry.Texture;
        }

        var texture = Upload(image);
        _entries[image] = new Entry { Texture = texture, Version = image.Version, LastUsed = _frame };
        return texture;
    }

    private static unsafe Rl.Texture2D Upload(ImageData image)
    {
        // The array stays pinned until raylib has copied the pixels to the GPU; it remains the
        // image's own memory, so raylib must not free it.
        fixed (byte* pixels = image.Pixels)
        {
            var raw = new Rl.Image
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = Rl.PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = LoadTextureFromImage(raw);
            SetTextureFilter(texture, Rl.TextureFilter.Bilinear);
            return texture;
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) UnloadTexture(entry.Texture);
        _entries.Clear();
    }

    /// <summary>
    /// A class, so Get can change a stored entry without writing it back to the dictionary.
    /// </summary>
    private sealed class Entry
    {
        public Rl.Texture2D Texture;
        public int Version;
        public int LastUsed;
    }
}
