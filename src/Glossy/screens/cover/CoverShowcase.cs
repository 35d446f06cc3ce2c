using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>Dresses the cover's models in their showcase looks when the cover first runs: looks of their own that
/// are never saved, so the cover is dressed up before any model is.</summary>
public sealed class CoverShowcase : Component
{
    public List<CharacterController> Models = new();
    public List<CharacterDataClass> Looks = new();

    protected override void Start()
    {
        if (Models.Count != Looks.Count) Log.Error($"The cover has {Models.Count} models for {Looks.Count} looks");
        for (int i = 0; i < Models.Count && i < Looks.Count; i++)
        {
            Models[i].InitializeShowcase(Looks[i]);
            Models[i].LoadDressup();
        }
    }
}
