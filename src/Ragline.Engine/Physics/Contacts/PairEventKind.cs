/*
 * Names the callback phase that a PairEvent carries for its pair.
 */
namespace Ragline.Engine.Physics;

internal enum PairEventKind : byte
{
    Enter,
    Stay,
    Exit,
}
