/*
 * Turns a press on the handle into a vertical drag of ObjectToMove. OnPointerDown records where
 * the pointer and the object stand, Update then adds each frame's pointer movement to the object's
 * height, and StopDragging ends the drag once the pointer is no longer held. All positions are
 * compared in world units, and the three events tell listeners how the drag proceeds.
 */
using System.Numerics;
using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>A vertical drag handle: while the pointer holds it, its object follows the pointer up and down between
/// two heights (world units). Pulling it far enough also ends the drag tutorial.</summary>
public sealed class DraggableButton : Component, IPointerDownHandler
{
    Transform? _objectToMove;
    /// <summary>
    /// Read only at the press: clearing it during a drag does not end that drag, StopDragging does.
    /// </summary>
    public bool CanMove = true;
    bool isDragging;
    Vector2 lastMousePosition;
    Vector2 currentMousePosition;
    public UIEvent OnStartDrag { get; private set; } = new();
    public UIEvent OnDragging { get; private set; } = new();
    public UIEvent OnStopDrag { get; private set; } = new();
    public float MaxYThreshold = 35;
    public float MinYThreshold = -90;
    float _succesDragThreshold = 30;
    public float _currentDragValue;
    float _initialYPos;

    /// <summary>
    /// Falls back to the handle's own transform on first read when nothing was assigned.
    /// </summary>
    public Transform ObjectToMove { get => _objectToMove ??= Transform; set => _objectToMove = value; }

    static Vector2 ToWorld(Vector2 screen) => Camera.Main?.ScreenToWorldPoint(screen) ?? screen;

    static PodiumTouchCharacterTutorial? Tutorial => PodiumTouchCharacterTutorial.Instance;

    public void OnPointerDown(PointerEventData e)
    {
        // Raised before the CanMove check, so listeners hear of a press even when no drag begins.
        OnStartDrag.Invoke();
        if (!CanMove) return;
        isDragging = true;
        lastMousePosition = ToWorld(e.Position);
        _initialYPos = ObjectToMove.Position.Y;
        Tutorial?.StopTutorial();
    }

    protected override void Update()
    {
        if (!isDragging) return;
        if (!Input.PointerHeld)
        {
            StopDragging();
            return;
        }
        currentMousePosition = ToWorld(Input.PointerPosition);
        var moved = ObjectToMove;
        var at = moved.Position;
        // Moves by the pointer's step since the last frame, not to the pointer itself, so the
        // object does not jump to it when grabbed. At the upper limit of 35, a step of +15 leaves
        // it at 35 and a following step of -5 brings it to 30 at once.
        float y = at.Y + currentMousePosition.Y - lastMousePosition.Y;
        if (y >= MaxYThreshold) y = MaxYThreshold;
        else if (y <= MinYThreshold) y = MinYThreshold;
        else if (Tutorial is { IsTutorialActive: true } tutorial)
        {
            // Distance from the height at the press, taken before this frame's step is applied;
            // going up and back down therefore lowers it again.
            _currentDragValue = Math.Abs(at.Y - _initialYPos);
            if (_currentDragValue >= _succesDragThreshold) tutorial.StopTutorial();
        }
        moved.Position = at with { Y = y };
        lastMousePosition = currentMousePosition;
        OnDragging.Invoke();
    }

    public void StopDragging()
    {
        Log.Debug("STOP DRAG_____________________________");
        isDragging = false;
        OnStopDrag.Invoke();
        Tutorial?.PointAnimation();
    }
}
