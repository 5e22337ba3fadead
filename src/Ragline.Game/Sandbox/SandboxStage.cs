using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Game.Character;
using Ragline.Game.Content.Stickmen;
using Ragline.Game.Control;

namespace Ragline.Game.Sandbox;

/// <summary>
/// The ragdoll sandbox's stickmen and their shared <see cref="Tuning"/>: the player, driven by the
/// controller, and a partner standing beside it. A strength that applies live goes to both at once
/// (<see cref="Retune"/>); one read only at build respawns both (<see cref="RequestRespawn"/>).
/// </summary>
public sealed class SandboxStage : Component
{
    public static readonly Vector3 PlayerStart = new(0f, 0f, 2f);
    public static readonly Vector3 PartnerStart = new(0f, 0f, -5f);
    public static readonly Color PartnerColor = Color.FromBytes(230, 140, 40);

    private Template? _playerTemplate;
    private Template? _partnerTemplate;
    private bool _spawnNext;

    public StickmanTuning Tuning { get; } = StickmanTuning.Default.Clone();

    public CharacterInformation? Player { get; private set; }

    public CharacterInformation? Partner { get; private set; }

    /// <summary>Times both stickmen were built afresh after the first.</summary>
    public int Respawns { get; private set; }

    public bool RespawnPending { get; private set; }

    public TestController? controller;
    public FollowPlayer? follow;
    public FeelReadout? readout;

    /// <summary>Hands the live strengths of <see cref="Tuning"/> to both stickmen.</summary>
    public void Retune()
    {
        if (Player != null && Player.Exists) StickmanBuilder.ApplyStrengths(Player.GameObject, Tuning);
        if (Partner != null && Partner.Exists) StickmanBuilder.ApplyStrengths(Partner.GameObject, Tuning);
    }

    /// <summary>Builds both stickmen again at their starts, at the next frame.</summary>
    public void RequestRespawn() => RespawnPending = true;

    /// <summary>Builds the first pair now.</summary>
    public void SpawnNow()
    {
        _playerTemplate ??= Stickman.Custom(true, Stickman.PlayerColor, Tuning);
        _partnerTemplate ??= Stickman.Custom(false, PartnerColor, Tuning);
        Player = World.Instantiate(_playerTemplate, PlayerStart, Quaternion.Identity).GetComponent<CharacterInformation>();
        Partner = World.Instantiate(_partnerTemplate, PartnerStart, Quaternion.Identity).GetComponent<CharacterInformation>();
        if (Player == null) return;
        controller?.SetControl(Player, null);
        if (follow != null) follow.target = Player;
        readout?.Watch(Player);
    }

    protected override void Update()
    {
        if (_spawnNext)
        {
            // The old bodies went at the end of the last frame, so the new ones are not built inside them.
            _spawnNext = false;
            Respawns++;
            SpawnNow();
            return;
        }

        if (!RespawnPending) return;
        RespawnPending = false;
        readout?.Watch(null);
        if (Player != null && Player.Exists) Destroy(Player.GameObject);
        if (Partner != null && Partner.Exists) Destroy(Partner.GameObject);
        Player = Partner = null;
        _spawnNext = true;
    }
}
