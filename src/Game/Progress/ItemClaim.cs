namespace RoomEscape.Game.Progress;

/// <summary>
/// An inventory item (icon name) a component wants or gives, with who in words (<see cref="ProgressDeclaration.PlaceToken"/>
/// for where the component stands); a null <see cref="Who"/> means the declaration's own <see cref="ProgressDeclaration.Who"/>.
/// </summary>
public sealed record ItemClaim(string Item, string? Who = null);
