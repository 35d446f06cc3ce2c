using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>A model view standing by herself: her frame with its bottom centre on the parent's bottom centre.</summary>
static class ModelView
{
    public static Node Describe(string name)
    {
        var layers = new ModelLayers();
        return new Node(name).At(Anchor.Bottom, ModelLayers.Frame).Pivot(Anchor.Bottom)
            .With<CharacterController>(layers.Give)
            .Children(layers.Describe());
    }
}
