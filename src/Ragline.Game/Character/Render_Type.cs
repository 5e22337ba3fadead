namespace Ragline.Game.Character;

/// <summary>Which body part an outfit picture covers, and so which part it turns with.</summary>
public enum Render_Type
{
    /// <summary>Hat.</summary>
    mu = 0,

    /// <summary>Shirt.</summary>
    ao = 1,

    /// <summary>Trousers.</summary>
    quan = 2,

    canh_tay_trai = 3,
    canh_tay_phai = 4,
    co_tay_trai = 5,
    co_tay_phai = 6,
    cang_chan_trai = 7,
    cang_chan_phai = 8,
    co_chan_trai = 9,
    co_chan_phai = 10,
}
