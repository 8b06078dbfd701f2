using System.Numerics;

namespace Offroad.Content.Tracks;

/// <summary>A box the truck bumps into: world centre, full size, and its turn about the vertical in degrees.</summary>
public readonly record struct SolidBox(Vector3 Centre, Vector3 Size, float Heading);
