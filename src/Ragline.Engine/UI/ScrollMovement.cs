/*
 * Picks the axes on which a ScrollView lets drags move content.
 */
namespace Ragline.Engine.UI;

public enum ScrollMovement { Horizontal, Vertical, Both }
