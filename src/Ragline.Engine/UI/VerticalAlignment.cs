/*
 * Names three vertical placements; a field left unset reads as Top, value zero.
 */
namespace Ragline.Engine.UI;

public enum VerticalAlignment { Top, Middle, Bottom }
