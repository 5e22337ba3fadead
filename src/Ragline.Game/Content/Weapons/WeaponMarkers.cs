using Ragline.Engine.Core;
using Ragline.Game.Combat;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// Builds one weapon kind's marker set on a stickman: the marker component under <paramref name="root"/>,
/// following <paramref name="torso"/>; <paramref name="shoulder"/> is the right shoulder's height above the
/// torso's centre.
/// </summary>
public delegate AimHelper WeaponMarkers(GameObject root, Transform torso, float shoulder);
