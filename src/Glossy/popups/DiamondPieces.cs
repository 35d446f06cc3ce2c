using System.Numerics;
using Glossy.Engine;
using Glossy.Fx;
using Glossy.Screens;

namespace Glossy.PopUps;

/// <summary>The flight of a reward's diamonds: small diamonds appear over the thing that pays, pop, then stream one
/// after another to the diamond counter, where each lands and is gone.</summary>
static class DiamondPieces
{
    /// <summary>Gives the object the spawning system, the flight and the piece they copy (in an inactive "Templates"
    /// child); the pieces appear inside <paramref name="from"/>, or where the owner says before each flight.</summary>
    public static Node DiamondFlight(this Node owner, Slot<RectTransform>? from)
    {
        var piece = new Slot<GameObject>();
        return owner
            .With<TweenAnimationData>(pop =>
            {
                pop.Animation = TweenAnimationData.AnimationType.Wobble;
                pop.Value = 1.4f;
                pop.Duration = 0.12f;
            })
            .With<TweenAnimationData>(fly =>
            {
                fly.Animation = TweenAnimationData.AnimationType.MoveToPosition;
                fly.WaitForPreviousAnimationToFinish = true;
                fly.Delay = 0.06f;
                fly.Duration = 0.7f;
                fly.DestroyOnEndAnimation = true;
            })
            .With<TweenAnimationController>()
            .With<SpawningSystem>(s => s.SpawnData = new SpawnData(true, SpawnData.SpawnInParentType.Circle, from?.Value, null, piece, 1, 0))
            .Children(new Node("Templates").Inactive().Children(
                Ui.Picture("DiamondPiece", Skin.DiamondPiece).At(Anchor.Center, 40, 40).Into(piece)));
    }
}
