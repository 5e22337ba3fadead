/*
 * Gives callers one method per sound, each passing a fixed SoundIndex entry to PlayEffect or
 * PlayInterface. PlayEffect is for combat sounds and the win and lose phrases: it needs both
 * canPlaySoundVisualEffect and the sound setting. PlayInterface needs only the sound setting, so
 * coins, chests and upgrades stay audible while a full-screen menu silences the fight. The choice
 * between the two therefore decides whether a sound survives behind a menu.
 */
using Ragline.Engine.Audio;

namespace Ragline.Game.Audio;

// The named sounds. Those taking a source play on it (a stickman's own), or on soundBox without one.
public partial class SoundContronller
{
    /// <summary>
    /// The parameter hides the soundBox field of the same name. Left null, or given a source that
    /// no longer exists, PlayEffect falls back to that field.
    /// </summary>
    public void PlaySoundHammer_Mace_Axe(AudioSource? soundBox = null) => PlayEffect(SoundIndex.HammerMaceAxe, soundBox);

    /// <summary>A coin reaching or leaving the balance.</summary>
    public void PlayCoin() => PlayInterface(SoundIndex.Coin);

    /// <summary>A diamond reaching or leaving the balance.</summary>
    public void PlayDiamond() => PlayInterface(SoundIndex.Diamond);

    public void PlaySoundGiao1(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Giao1, soundBox);

    public void PlaySoundGiao3(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Giao3, soundBox);

    /// <summary>Every applied hit.</summary>
    public void PlayHit() => PlayEffect(SoundIndex.Hit, null);

    /// <summary>
    /// On a showcase stickman's own source, PlayEffect also asks the menu's gate first; without a
    /// source that check is skipped.
    /// </summary>
    public void PlayShot1(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Shot1, soundBox);

    public void PlayShot2(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Shot2, soundBox);

    /// <summary>
    /// Shots without a source share the field's limit of three simultaneous plays per clip, set in
    /// Awake.
    /// </summary>
    public void PlayShield1(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Shield1, soundBox);

    public void PlayShield2(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Shield2, soundBox);

    public void PlayShield3(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Shield3, soundBox);

    public void PlaySword2(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Sword2, soundBox);

    public void PlaySword3(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Sword3, soundBox);

    /// <summary>The swing of a blade: sword, blade, glaive, spear, shield, claw and katana moves.</summary>
    public void PlaySword_Blade_glaive_spear_shield_claw_Katana(AudioSource? soundBox = null) => PlayEffect(SoundIndex.BladeSwing, soundBox);

    /// <summary>A chest opening.</summary>
    public void PlayOpenBox() => PlayInterface(SoundIndex.OpenBox);

    public void PlayAxe1(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Axe1, soundBox);

    /// <summary>
    /// Table order differs from name order: Axe2 is entry 21 and Axe3 is entry 20, so go by the
    /// constant and never by adding to Axe1.
    /// </summary>
    public void PlayAxe2(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Axe2, soundBox);

    public void PlayAxe3(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Axe3, soundBox);

    /// <summary>One tick of the victory wheel.</summary>
    public void PlaySpin() => PlayInterface(SoundIndex.Spin);

    public void PlaySpear1(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Spear1, soundBox);

    public void PlaySpear2(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Spear2, soundBox);

    /// <summary>
    /// Entry 41, apart from Spear1 and Spear2 at 23 and 24.
    /// </summary>
    public void PlaySpear3(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Spear3, soundBox);

    public void PlayMace1(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Mace1, soundBox);

    public void PlayMace2(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Mace2, soundBox);

    public void PlayMace3(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Mace3, soundBox);

    /// <summary>An upgrade made.</summary>
    public void PlayUpgrade() => PlayInterface(SoundIndex.Upgrade);

    /// <summary>
    /// Entry 32, after Claw2 at 30 and Claw3 at 31.
    /// </summary>
    public void PlayClaw1(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Claw1, soundBox);

    public void PlayClaw2(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Claw2, soundBox);

    public void PlayClaw3(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Claw3, soundBox);

    /// <summary>
    /// The six Bua sounds fill entries 33 to 38 in pairs, so Bua2_1 is 35 and Bua3_2 is 38.
    /// </summary>
    public void PlaySoundBua1_1(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Bua1_1, soundBox);

    public void PlaySoundBua1_2(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Bua1_2, soundBox);

    public void PlaySoundBua2_1(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Bua2_1, soundBox);

    public void PlaySoundBua2_2(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Bua2_2, soundBox);

    public void PlaySoundBua3_1(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Bua3_1, soundBox);

    public void PlaySoundBua3_2(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Bua3_2, soundBox);

    /// <summary>The defeat phrase.</summary>
    public void PlayLose() => PlayEffect(SoundIndex.Lose, null);

    /// <summary>The victory fanfare.</summary>
    public void PlayWin() => PlayEffect(SoundIndex.Win, null);

    /// <summary>A limb or body cutting the air: a stickman's death, a punch.</summary>
    public void PlaySwing(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Swing, soundBox);

    /// <summary>
    /// Plays entry 43 of this controller's table. StickmanVoice looks "jump" up in GameSounds
    /// instead, so replacing the entry here leaves that one unchanged.
    /// </summary>
    public void PlayJump(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Jump, soundBox);

    /// <summary>
    /// Entry 44, the last one; a table assigned to sounds must reach this far or the lookup throws.
    /// </summary>
    public void PlayDie(AudioSource? soundBox = null) => PlayEffect(SoundIndex.Die, soundBox);
}
