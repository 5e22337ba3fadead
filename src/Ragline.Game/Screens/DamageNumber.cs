using System.Numerics;

namespace Ragline.Game.Screens;

/// <summary>One floating damage number asked for: the amount, its flags and where it rose (world).</summary>
public readonly record struct DamageNumber(float Damage, bool IsHeadshot, bool IsReflect, Vector3 WorldPosition);
