namespace RoomEscape.Game.Progress;

/// <summary>
/// A progress fact a component waits for or reads, with who does so in words (<see cref="ProgressDeclaration.PlaceToken"/>
/// stands for where the component stands); a null <see cref="Who"/> means the declaration's own <see cref="ProgressDeclaration.Who"/>.
/// </summary>
public sealed record ProgressNote(ProgressFact Fact, string? Who = null);
