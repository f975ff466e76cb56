using System.Collections;
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Minigames.Coloring;

/// <summary>
/// A swatch, sticker or tool panel of the painting scene: squeezes to 90 % while pressed (with
/// <see cref="useAnimationClick"/>), fires <see cref="myOwnEvent"/> on a click, and slides its panel
/// (<see cref="StartMyMoveAction"/>) with a smooth step.
/// </summary>
public class ButtonScript : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public sealed class MyOwnEvent : UiEvent { }

    public bool useAnimationClick;
    public MyOwnEvent myOwnEvent = new();
    public float currentScale = 1f;
    public float moveTime = 1f;
    public Vector3 startPosition, endPosition;

    public MyOwnEvent onMyOwnEvent => myOwnEvent;

    protected override void Awake() => currentScale = transform.localScale.X;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!useAnimationClick) return;
        float s = currentScale - 0.1f * currentScale;
        transform.localScale = new Vector3(s, s, s);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!useAnimationClick) return;
        transform.localScale = new Vector3(currentScale, currentScale, currentScale);
    }

    public void OnPointerClick(PointerEventData eventData) => myOwnEvent.Invoke();

    /// <summary>Puts the object at <paramref name="start"/>, then glides it to <paramref name="end"/> over <paramref name="seconds"/> (3t² − 2t³).</summary>
    public void StartMyMoveAction(Vector3 start, Vector3 end, float seconds)
    {
        SetLocal(start);
        moveTime = seconds;
        startPosition = start;
        endPosition = end;
        StartCoroutine(Move(start, end, seconds));
    }

    private IEnumerator Move(Vector3 start, Vector3 end, float seconds)
    {
        float t = 0f;
        while (true)
        {
            t += Time.deltaTime / MathF.Max(seconds, 1e-4f);
            if (t >= 1f) { SetLocal(endPosition); yield break; }
            float c = Math.Clamp(t, 0f, 1f);
            float s = 3f * c * c - 2f * c * c * c;
            SetLocal(start + (end - start) * s);
            yield return null;
        }
    }

    /// <summary>A panel's place is its anchored position (its rect's offset from its anchors).</summary>
    private void SetLocal(Vector3 p)
    {
        if (transform is RectTransform rt) rt.anchoredPosition = new Vector2(p.X, p.Y);
        else transform.localPosition = p;
    }
}
