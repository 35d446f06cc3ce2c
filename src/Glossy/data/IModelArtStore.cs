using Glossy.Engine;

namespace Glossy;

/// <summary>Where the models' pictures come from: a model's fixed pictures by name, the dress-up pictures by
/// (collection, category, item). The model view's art holder answers; the records only ask.</summary>
public interface IModelArtStore
{
    Sprite? GetStaticElement(int characterIndex, string elementName);
    Sprite? GetDressupElement(int scene, int category, int index);
}
