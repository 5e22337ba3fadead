/*
 * Checks the floating numbers that ShowDamage puts up for each hit: text, size, colour, movement
 * and the limit on how many are kept. Tests call OnTakeDamage and then look both at the Shown list
 * and at the text labels beneath the HUD object, which must tell the same story. Time moves only
 * when a test advances the world. One test also requires that hits cost no allocation once the
 * label texts are warm.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Rendering;
using Ragline.Game.Progression;
using Ragline.Game.Screens;
using Ragline.Tests.Engine;
using Ragline.Tests.Support;

namespace Ragline.Tests.Screens;

/// <summary>Floating damage numbers: what they say, how they rise and fade, and how many are kept.</summary>
[Collection(RunsAlone.Name)]
public class DamageNumberTests : GameTest
{
    private readonly World _world = new(3);
    private readonly ShowDamage _display;

    public DamageNumberTests() => _display = new GameObject(_world, "HUD").AddComponent<ShowDamage>();

    /// <summary>
    /// Filters by text, so a label that is present but empty does not count as a number on screen.
    /// </summary>
    private List<TextMesh> VisibleLabels() =>
        _display.GameObject.GetComponentsInChildren<TextMesh>().Where(t => t.Text.Length > 0).ToList();

    [Theory]
    [InlineData(2.5f, false, false, "-2", 0.59f, 1f, 1f, 1f)]
    [InlineData(3.5f, false, false, "-4", 0.59f, 1f, 1f, 1f)]
    [InlineData(164f, true, false, "-164", 0.89f, 1f, 0.33333334f, 0.1764706f)]
    [InlineData(50f, true, true, "-50", 0.44f, 0.5f, 0.5f, 0.5f)]
    public void A_number_shows_the_rounded_amount_sized_and_coloured_by_kind(float damage, bool critical, bool reflect,
        string text, float size, float r, float g, float b)
    {
        _display.OnTakeDamage(damage, critical, reflect, new Vector3(0f, 2f, 5f));

        var label = Assert.Single(VisibleLabels());
        Assert.Equal(text, label.Text);
        Assert.Equal(size, label.CharacterSize, 3);
        Assert.Equal((r, g, b, 1f), (label.Color.R, label.Color.G, label.Color.B, label.Color.A));
        Assert.Equal(new Vector3(0f, 2f, 5f), label.Transform.Position);
        // The list keeps the unrounded amount, 2.5 for the label "-2"; only the text is rounded.
        Assert.Equal(damage, Assert.Single(_display.Shown).Damage);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    public void Only_a_critical_hit_that_was_not_reflected_shows_the_marker_and_every_number_is_outlined(bool critical, bool reflect, bool marker)
    {
        _display.OnTakeDamage(12f, critical, reflect, Vector3.Zero);
        Assert.Equal(marker, _display.CriticalMarkerShown(0));
        Assert.True(Assert.Single(VisibleLabels()).OutlineColor.A > 0.5f);
        _display.DestroyAllShowDamage();
        Assert.Empty(_display.Shown);
    }

    [Fact]
    public void A_number_rises_drifts_and_fades_then_is_gone_after_its_lifetime()
    {
        var start = new Vector3(0f, 2f, 5f);
        _display.OnTakeDamage(10f, false, false, start);
        var label = Assert.Single(VisibleLabels());

        _world.AdvanceSeconds(0.5f);
        var halfway = label.Transform.Position;
        Assert.True(halfway.Y > start.Y + 0.5f, $"at {halfway}");
        // Half the opacity at half a second, and none at one second below, means an even fade over
        // one second.
        Assert.InRange(label.Color.A, 0.4f, 0.6f);

        _world.AdvanceSeconds(0.5f);
        Assert.True(label.Transform.Position.Y > halfway.Y);
        Assert.InRange(MathF.Abs(label.Transform.Position.Z - start.Z), 0f, 0.6f);
        Assert.Equal(0f, label.Color.A, 2);
        // Fully faded is not yet gone: the entry stays in the list until its lifetime ends.
        Assert.Single(_display.Shown);

        // One second has already passed, so this brings the total to 0.05 s beyond the lifetime.
        _world.AdvanceSeconds(ShowDamage.Lifetime - 1f + 0.05f);
        Assert.Empty(_display.Shown);
        Assert.Empty(VisibleLabels());
    }

    [Fact]
    public void At_most_the_capacity_is_kept_the_oldest_giving_way_and_showing_allocates_nothing()
    {
        // Warm the label texts once; after that a number costs no allocation.
        for (var i = 0; i < 100; i++) _display.OnTakeDamage(i, false, false, Vector3.Zero);
        _world.AdvanceFrames(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            // Uses the amounts 0 to 99 that were warmed above, while the multiples of 7 and 11 mix
            // in critical and reflected hits; 0 and 77 are both at once.
            _display.OnTakeDamage(i, i % 7 == 0, i % 11 == 0, new Vector3(0f, 1f, i));
            if (i % 10 == 0) _world.AdvanceFrames(1);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(ShowDamage.Capacity, _display.Shown.Count);
        // The survivors must be the last hits in the order they came, running from 100 less the
        // capacity up to 99.
        Assert.Equal(Enumerable.Range(100 - ShowDamage.Capacity, ShowDamage.Capacity).Select(i => (float)i),
            _display.Shown.Select(n => n.Damage));
        Assert.Equal(ShowDamage.Capacity, VisibleLabels().Count);

        _display.DestroyAllShowDamage();
        Assert.Empty(_display.Shown);
        Assert.Empty(VisibleLabels());
    }

    [Fact]
    public void With_the_setting_off_nothing_is_shown()
    {
        // The display already exists from the constructor, so the setting has to be read when the
        // hit arrives, not remembered from creation.
        DataPlayer.ShowDamage = false;
        _display.OnTakeDamage(10f, true, false, Vector3.Zero);

        Assert.Empty(_display.Shown);
        Assert.Empty(VisibleLabels());
    }
}
