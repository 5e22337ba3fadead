/*
 * Offers three horizontal placements for text, with Left as the default value.
 */
namespace Ragline.Engine.UI;

public enum TextAlignment { Left, Center, Right }
