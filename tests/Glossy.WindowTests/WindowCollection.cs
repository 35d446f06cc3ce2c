using Glossy.Engine.Raylib;

namespace Glossy.WindowTests;

/// <summary>Window tests share one display: a private Xvfb when the run has none, which the windows of the child
/// processes the tests start open on too.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "Window";
}
