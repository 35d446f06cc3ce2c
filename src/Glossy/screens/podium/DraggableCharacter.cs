/*
 * Moves the model by the pointer's world-space steps and then holds her anchored position inside a
 * fixed box. OnPointerDown sets the starting point that OnDrag measures from, and each OnDrag call
 * replaces it with the newest one. Vertical travel is summed alongside to end a running tutorial,
 * and the end of the drag asks the tutorial for its pointing animation.
 */
using System.Numerics;
using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>Lets the player drag the model around the stage, within a fixed box about her rest place. The first
/// touch on her ends the drag tutorial.</summary>
public sealed class DraggableCharacter : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IEndDragHandler
{
    RectTransform? _objToMoveTransform;
    Vector2 clampPosX;
    Vector2 clampPosY;
    float _currentDragValue;
    float _succesDragThreshold;
    Vector2 _lastMousePosition;

    protected override void OnEnable()
    {
        _objToMoveTransform = RectTransform;
        // In both ranges X is the minimum and Y the maximum, in anchored units; Math.Clamp throws
        // if a minimum exceeds its maximum.
        clampPosX = new Vector2(-100, 100);
        clampPosY = new Vector2(-200, 50);
        _succesDragThreshold = 100;
    }

    static Vector2 ToWorld(Vector2 screen) => Camera.Main?.ScreenToWorldPoint(screen) ?? screen;

    static PodiumTouchCharacterTutorial? Tutorial => PodiumTouchCharacterTutorial.Instance;

    public void OnPointerDown(PointerEventData e)
    {
        _lastMousePosition = ToWorld(e.Position);
        Tutorial?.StopTutorial();
    }

    public void OnDrag(PointerEventData e)
    {
        if (_objToMoveTransform is not { } moved) return;
        var pointer = ToWorld(e.Position);
        moved.Position += pointer - _lastMousePosition;
        var at = moved.AnchoredPosition;
        // The step is applied in world space but limited in anchored space, so the clamp has to
        // follow the move: an anchored x that lands on 120 is put back to 100.
        moved.AnchoredPosition = new Vector2(Math.Clamp(at.X, clampPosX.X, clampPosX.Y), Math.Clamp(at.Y, clampPosY.X, clampPosY.Y));
        if (Tutorial is { IsTutorialActive: true } tutorial)
        {
            // Adds up travel in both directions, in the event's own delta units: 60 up and 50 down
            // make 110, past the threshold of 100. Sideways movement does not count.
            _currentDragValue += Math.Abs(e.Delta.Y);
            if (_currentDragValue >= _succesDragThreshold) tutorial.StopTutorial();
        }
        _lastMousePosition = pointer;
    }

    public void OnPointerUp(PointerEventData e)
    {
        Tutorial?.StopTutorial();
        _currentDragValue = 0;
    }

    public void OnEndDrag(PointerEventData e) => Tutorial?.PointAnimation();
}
