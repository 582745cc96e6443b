namespace RoomEscape.Packaging.Tests.Support;

/// <summary>The test classes that share one build of the packages.</summary>
[CollectionDefinition(Name)]
public sealed class PackagesCollection : ICollectionFixture<Packages>
{
    public const string Name = "Packages";
}
