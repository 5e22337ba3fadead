namespace Ragline.Engine.Storage;

/// <summary>The type a settings value was stored with. The numbers are written to the settings file.</summary>
public enum SettingKind
{
    Int = 0,
    Float = 1,
    Text = 2,
}
