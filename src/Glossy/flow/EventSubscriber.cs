using Glossy.Engine;

namespace Glossy.Flow;

using Engine = Glossy.Engine.Engine;

/// <summary>Listens to the hub's "test" event and recolours its image: a check that the hub works.</summary>
public sealed class EventSubscriber : Component
{
    protected override void OnEnable() => EventSystem.StartListening("test", Recolour);
    protected override void OnDisable() => EventSystem.StopListening("test", Recolour);

    void Recolour()
    {
        var image = GetComponent<Image>();
        if (image == null) return;
        var random = Engine.Current.Random;
        image.Color = new Color(random.Value, random.Value, random.Value, 1f);
    }
}
