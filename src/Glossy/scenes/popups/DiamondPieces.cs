using System.Numerics;
using Glossy.Engine;
using Glossy.Fx;

namespace Glossy.Scenes;

/// <summary>The flight of a reward's diamonds: small diamonds appear over the thing that pays, pop, then stream one
/// after another to the diamond counter, where each lands and is gone.</summary>
static class DiamondPieces
{
    static readonly Vector2 PieceSize = new(40, 40);

    /// <summary>Gives <paramref name="owner"/> the spawning system, the flight and the piece they copy; the pieces
    /// appear inside <paramref name="from"/> (set later by the owner when none).</summary>
    public static SpawningSystem AddFlight(GameObject owner, RectTransform? from)
    {
        var templates = GameObject.CreateUI("Templates", owner.Transform);
        templates.SetActive(false);
        var piece = SceneBuilder.Image(templates.Transform, "DiamondPiece", Color.White,
            GameArt.Sprite("particles", "particle-diamond") ?? GameArt.Sprite("ui", "diamond")).At(new Vector2(0.5f), PieceSize);
        piece.RaycastTarget = false;
        if (piece.Sprite == null)
        {
            piece.Sprite = UIShapes.RoundedRect(6);
            piece.Color = Palette.Gold;
            piece.Transform.LocalRotation = 45;
        }

        var pop = owner.AddComponent<TweenAnimationData>();
        pop.Animation = TweenAnimationData.AnimationType.Wobble;
        pop.Value = 1.4f;
        pop.Duration = 0.12f;
        var fly = owner.AddComponent<TweenAnimationData>();
        fly.Animation = TweenAnimationData.AnimationType.MoveToPosition;
        fly.WaitForPreviousAnimationToFinish = true;
        fly.Delay = 0.05f;
        fly.Duration = 0.55f;
        fly.DestroyOnEndAnimation = true;
        owner.AddComponent<TweenAnimationController>();
        var spawner = owner.AddComponent<SpawningSystem>();
        spawner.SpawnData = new SpawnData(true, SpawnData.SpawnInParentType.Circle, from, null, piece.GameObject, 1, 0);
        return spawner;
    }
}
