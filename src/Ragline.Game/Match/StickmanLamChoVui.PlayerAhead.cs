using System.Numerics;
using Ragline.Engine.Core;

namespace Ragline.Game.Match;

// Building the player's stickman (some 900 objects) inside its spawn frame made that frame the battle's slowest.
// It is built, asleep, while the level loads; the spawn only places and wakes it. Nothing of it awakes, draws a
// random number or enters the physics before the spawn, so the spawn itself plays as it did.
public partial class StickmanLamChoVui
{
    private GameObject? _playerAhead;
    private Template? _playerAheadTemplate;

    private void BuildPlayerAhead()
    {
        DiscardPlayerAhead();
        if (playerPrefab == null) return;
        _playerAhead = Instantiate(playerPrefab, Vector3.Zero, Quaternion.Identity);
        _playerAheadTemplate = playerPrefab;
    }

    /// <summary>The stickman built ahead, placed at <paramref name="position"/>; a fresh one when none fits.</summary>
    private GameObject TakePlayer(Template template, Vector3 position)
    {
        var ahead = _playerAhead;
        var fits = ahead != null && ahead.Exists && !ahead.ActiveSelf && _playerAheadTemplate == template;
        _playerAhead = null;
        _playerAheadTemplate = null;
        if (!fits)
        {
            if (ahead != null && ahead.Exists) Destroy(ahead);
            return Instantiate(template, position, Quaternion.Identity);
        }

        ahead!.Transform.SetPositionAndRotation(position, Quaternion.Identity);
        return ahead;
    }

    private void DiscardPlayerAhead()
    {
        if (_playerAhead != null && _playerAhead.Exists) Destroy(_playerAhead);
        _playerAhead = null;
        _playerAheadTemplate = null;
    }
}
