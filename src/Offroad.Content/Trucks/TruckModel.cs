using Offroad.Engine.Rendering;

namespace Offroad.Content.Trucks;

/// <summary>
/// The meshes of one truck, in the truck's local space (origin on the ground under the middle of
/// the wheels, +Z forward): the painted panels, the dark and bright trim, the lamps, one wheel
/// (tyre, tread and hub, axle along X, centred) and the two front knuckles.
/// </summary>
public sealed record TruckModel(Mesh Paint, Mesh Trim, Mesh Lamps, Mesh Wheel, Mesh KnuckleLeft, Mesh KnuckleRight);
