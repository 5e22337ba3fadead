/*
 * Plays a level-1 battle up to its last wave, where the weapon offer stops game time, and leaves
 * it by a watched video, a decline or a reload of the map. The video runs on while TimeScale is 0,
 * but FixedTime stands, so the tests read FixedTime to show that no physics step ran and TimeScale
 * to show whether the battle is released. Equipped is a pair of weapon and level.
 */
using Ragline.Engine.Input;
using Ragline.Game.Screens;
using Ragline.Game.Services;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Screens;

/// <summary>The level-3 weapon offer before the last wave: game time stands still until it is answered.</summary>
public sealed class WeaponOfferTests : GameTest
{
    private static (BattleFixture F, SwapWeaponUI Offer, VEYAD Ads) AtTheLastWave(bool withUi = false)
    {
        // DeclinesWeaponOffer is switched off so that the fixture leaves the offer open for the
        // test to answer.
        var f = new BattleFixture(BattleFixture.Table(1, 1), withUi: withUi) { DeclinesWeaponOffer = false };
        f.LoadLevel(1);
        f.WaitForPlayer();
        // Two rounds of clearing and waiting lead from the first wave to the third, where the
        // offer must already be up.
        for (var wave = 0; wave < 2; wave++)
        {
            f.ClearWave(f.Player);
            f.WaitForNextWave();
        }

        var offer = f.Battle.swapWeaponUI!;
        Assert.True(offer.IsShown);
        Assert.Equal(0f, f.World.Time.TimeScale);
        Assert.Equal(1, offer.weaponOrder);
        return (f, offer, VEYAD.instance(f.World)!);
    }

    [Fact]
    public void A_video_watched_to_the_end_grants_the_weapon_at_level_three_while_the_battle_stands_still()
    {
        var (f, offer, ads) = AtTheLastWave(withUi: true);
        using var _ = f;
        // Collects the indexes of the active displays: exactly one may show, and it is index 0
        // while weaponOrder is 1.
        Assert.Equal([0], offer.weaponDisplays.Select((w, i) => (w, i)).Where(p => p.w.Active).Select(p => p.i));
        var selector = f.Player.characterWeaponController!;
        Assert.Equal((1, 1), selector.Equipped);

        offer.ClickSwap();
        Assert.True(offer.WaitingForVideo);
        Assert.Equal(AdKind.Rewarded, ads.Showing);
        Assert.Contains("swap_weapon_001", VEYBridge.instance(f.World)!.LoggedEvents);
        var stoodAt = f.World.Time.FixedTime;
        // Stops as soon as the level reaches 3, with one second to spare beyond the video, so the
        // FixedTime check covers the whole time up to the grant.
        f.Until(() => selector.Equipped.Level == 3, VEYAD.RewardedSeconds + 1f, "the weapon");

        // Granted before a single physics step ran; then the offer goes and the battle runs again.
        Assert.Equal(stoodAt, f.World.Time.FixedTime);
        // The grant has to reach the selector's default as well as the weapon in hand.
        Assert.Equal((1, 3), (selector.defaultWeapon, selector.defaultLevelWeapon));
        Assert.Equal(3, selector.currentCharWeapon!.levelWeapon);
        Assert.False(offer.IsShown);
        Assert.Equal(1f, f.World.Time.TimeScale);
        f.Seconds(0.5f);
        Assert.True(f.World.Time.FixedTime > stoodAt);
    }

    [Fact]
    public void Declined_or_with_the_video_closed_early_the_weapon_stays_and_only_the_answer_lets_time_run()
    {
        var (f, offer, ads) = AtTheLastWave(withUi: true);
        using var _ = f;
        var selector = f.Player.characterWeaponController!;

        offer.ClickSwap();
        f.Seconds(1f);
        ads.CloseAd();
        // Waits longer than a whole video, so a reward still on its way after the early close
        // would show. The same wait is repeated once the offer is answered and time runs.
        f.Seconds(VEYAD.RewardedSeconds + 1f);
        Assert.Equal((1, 1), selector.Equipped);
        Assert.True(offer.IsShown);
        Assert.False(offer.WaitingForVideo);
        Assert.Equal(0f, f.World.Time.TimeScale);

        // Escape, through the input layer, answers the offer and opens nothing behind it.
        HudFrames.Press(f, Key.Escape);
        Assert.False(offer.IsShown);
        Assert.False(f.Battle.ingameUI!.settingUI!.IsShown);
        Assert.Equal(1f, f.World.Time.TimeScale);
        f.Seconds(VEYAD.RewardedSeconds + 1f);
        Assert.Equal((1, 1), selector.Equipped);
    }

    [Fact]
    public void A_battle_reloaded_under_the_offer_takes_the_offer_away_and_runs_again()
    {
        var (f, offer, _) = AtTheLastWave();
        using var _ = f;
        // The video is playing when the map reloads, so its reward could still come. The last wait
        // outlasts it, and the player of the new battle must keep the level-1 weapon.
        offer.ClickSwap();

        f.Battle.LoadMap(1);
        f.Frames(1);

        Assert.False(offer.IsShown);
        Assert.Equal(1f, f.World.Time.TimeScale);
        f.WaitForPlayer();
        f.Seconds(VEYAD.RewardedSeconds + 1f);
        Assert.Equal((1, 1), f.Player.characterWeaponController!.Equipped);
    }
}
