namespace Offroad.Game.Services;

/// <summary>One of the publisher's other games as the cross-promotion list names it.</summary>
public readonly record struct CrossPromoEntry(string Title, string PackageId, string Description);
