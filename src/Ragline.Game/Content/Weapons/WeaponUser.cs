using Ragline.Engine.Core;
using Ragline.Game.Combat;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The weapon-user class that plays a kind: its type, and how to add one to a stickman handing it the
/// marker component the kind's marker set built.
/// </summary>
public sealed class WeaponUser
{
    private readonly Func<GameObject, AimHelper, CharacterWeapon> _add;

    private WeaponUser(Type type, Type markerType, Func<GameObject, AimHelper, CharacterWeapon> add)
    {
        Type = type;
        MarkerType = markerType;
        _add = add;
    }

    /// <summary>The <see cref="CharacterWeapon"/> subclass.</summary>
    public Type Type { get; }

    /// <summary>The <see cref="AimHelper"/> subclass it steers by.</summary>
    public Type MarkerType { get; }

    /// <summary>A user of class <typeparamref name="TUser"/> that steers by markers of class <typeparamref name="TMarkers"/>.</summary>
    public static WeaponUser Of<TUser, TMarkers>(Action<TUser, TMarkers> takeMarkers)
        where TUser : CharacterWeapon, new()
        where TMarkers : AimHelper
    {
        ArgumentNullException.ThrowIfNull(takeMarkers);
        return new WeaponUser(typeof(TUser), typeof(TMarkers), (root, markers) =>
        {
            var typed = markers as TMarkers ?? throw new InvalidOperationException(
                $"{typeof(TUser).Name} steers by {typeof(TMarkers).Name}, but the kind's marker set built {markers.GetType().Name}.");
            var user = root.AddComponent<TUser>();
            takeMarkers(user, typed);
            return user;
        });
    }

    /// <summary>Adds a user to <paramref name="root"/> that steers by <paramref name="markers"/>.</summary>
    public CharacterWeapon AddTo(GameObject root, AimHelper markers) => _add(root, markers);

    public override string ToString() => Type.Name;
}
