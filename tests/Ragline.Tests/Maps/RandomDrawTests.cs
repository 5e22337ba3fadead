/*
 * Draws weather and map decoration thousands of times in seeded scenes and compares the tallies
 * with the expected shares. The state is also checked after each draw, so a pick that leaves an
 * earlier one switched on fails at once and not only in the totals.
 */
using Ragline.Engine.Core;
using Ragline.Engine.Rendering;
using Ragline.Game.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Maps;

/// <summary>The map's random picks: the weather and the environment decoration.</summary>
public class RandomDrawTests : GameTest
{
    /// <summary>
    /// Divisible by three, so each outcome is expected 1010 times; the tolerance of 100 accepts 910
    /// to 1110, nearly four standard deviations either way.
    /// </summary>
    private const int Draws = 3030;

    [Fact]
    public void With_two_weather_effects_each_plays_a_third_of_the_time_and_none_a_third()
    {
        var scene = new MapScene(seed: 21);
        var selector = scene.Add<WeatherSelector>("Weather");
        selector.randomOnStart = false;
        selector.prewarmSeconds = 0f;
        var rain = Effect(selector, "Rain");
        var snow = Effect(selector, "Snow");
        selector.Weather = [rain, snow];

        var counts = new int[3];
        for (var i = 0; i < Draws; i++)
        {
            selector.SetRandomWeather();
            var playing = (rain.IsPlaying ? 1 : 0) + (snow.IsPlaying ? 1 : 0);
            Assert.InRange(playing, 0, 1);
            counts[rain.IsPlaying ? 0 : snow.IsPlaying ? 1 : 2]++;
            Assert.Same(selector.Current, rain.IsPlaying ? rain : snow.IsPlaying ? snow : null);
        }

        Assert.All(counts, c => Assert.InRange(c, Draws / 3 - 100, Draws / 3 + 100));
    }

    [Fact]
    public void The_environment_is_one_of_three_at_34_33_and_33_in_101_or_none_at_1_in_101()
    {
        var scene = new MapScene(seed: 4);
        var map = scene.Add<Map>("Map");
        map.inviroment = [Child(map, "A"), Child(map, "B"), Child(map, "C"), Child(map, "Unused")];

        var counts = new int[4];
        for (var i = 0; i < 10100; i++)
        {
            map.RandomInviroment();
            var active = map.inviroment.Where(e => e.ActiveSelf).ToArray();
            Assert.True(active.Length <= 1);
            Assert.False(map.inviroment[3].ActiveSelf);
            // Slot 3 is free to count the draws with nothing active, because the fourth child was
            // just asserted inactive.
            counts[active.Length == 0 ? 3 : Array.IndexOf(map.inviroment, active[0])]++;
        }

        // 10100 draws are 100 for each of the 101 parts, so shares of 34, 33, 33 and 1 become
        // 3400, 3300, 3300 and 100.
        Assert.InRange(counts[0], 3400 - 160, 3400 + 160);
        Assert.InRange(counts[1], 3300 - 160, 3300 + 160);
        Assert.InRange(counts[2], 3300 - 160, 3300 + 160);
        Assert.InRange(counts[3], 100 - 35, 100 + 35);
    }

    private static ParticleSystem Effect(Component owner, string name)
    {
        var ps = new GameObject(name, owner.Transform).AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        return ps;
    }

    private static GameObject Child(Component owner, string name) => new(name, owner.Transform);
}
