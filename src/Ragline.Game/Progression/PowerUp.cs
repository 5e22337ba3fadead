using Ragline.Engine.Storage;

namespace Ragline.Game.Progression;

/// <summary>A consumable the player triggers in battle; its stock is saved, the rest is authored.</summary>
public sealed class PowerUp
{
    public const int DefaultAmount = 3;

    public PowerUpType type;
    public string itemName = "";

    /// <summary>Price in the second coin balance (<see cref="PersistenData.Coin"/>).</summary>
    public int price;

    public string desc = "";
    public string sprName = "";

    public string PrefKey => SaveKeys.PowerUp(type);

    /// <summary>Units in stock; read from and written to the settings store on every access.</summary>
    public int Amount
    {
        get => SaveStore.GetInt(PrefKey, DefaultAmount);
        set => SaveStore.SetInt(PrefKey, value);
    }
}
