using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.PopIt;

// The pointer on the bubbles: a press pops the bubble under it at once, as a tap; while held, every
// bubble on the way from the last frame's point to this one pops as dragged over, so a quick swipe
// misses none. A press that turns into a drag counts its first bubble as dragged over too (its bar
// refill comes when the pointer moves on), so a swipe over three bubbles refills the bar three times.
public partial class GameManagerBubbleWrap
{
    /// <summary>Spacing of the points tested along a drag, in world units: well under a bubble.</summary>
    private const float DragSample = 0.12f;

    private Vector2 _lastPointer, _pressPoint;
    private bool _tracking;
    private Pop? _pressed;
    private int _screenChangedFrame = -1;

    private void TrackPointer()
    {
        bool playing = isothermode || currentCanvas == canvasType.GameCanvas;
        var cam = Camera.main;
        if (!playing || cam is null) { _tracking = false; return; }
        var w = cam.ScreenToWorldPoint(Input.mousePosition);
        var here = new Vector2(w.X, w.Y);

        if (Input.GetMouseButtonDown(0))
        {
            // A press that just changed the screen (a button on it) does not also pop what lies below.
            _tracking = Time.frameCount != _screenChangedFrame && !EventSystem.current.IsPointerOverGameObject();
            _lastPointer = _pressPoint = here;
            _pressed = _tracking ? BubbleAt(here) : null;
            _pressed?.TapPop();
            return;
        }
        if (!_tracking || !ismousedown || !Input.GetMouseButton(0)) { _tracking = false; return; }
        float length = Vector2.Distance(_lastPointer, here);
        if (length <= 1e-4f) return;
        if (_pressed != null && Vector2.Distance(_pressPoint, here) > DragSample)
        {
            if (_pressed.isPoped && !_pressed.hasBomb) PopSliderTimer();
            _pressed = null;
        }
        int samples = Math.Max(1, (int)MathF.Ceiling(length / DragSample));
        for (int i = 1; i <= samples && !isPaused && !isGameOver; i++)
            BubbleAt(Vector2.Lerp(_lastPointer, here, i / (float)samples))?.DragPop();
        _lastPointer = here;
    }

    /// <summary>The unpopped bubble whose cell holds <paramref name="world"/>, nearest first; null for none.</summary>
    public Pop? BubbleAt(Vector2 world)
    {
        Pop? best = null;
        float bestD = float.MaxValue;
        void Consider(Pop p)
        {
            if (p.isPoped || !p.gameObject.activeInHierarchy || !p.Contains(world)) return;
            var q = p.transform.position;
            float d = Vector2.DistanceSquared(new Vector2(q.X, q.Y), world);
            if (d < bestD) { bestD = d; best = p; }
        }
        if (isothermode)
        {
            if (FreeShape()?.GetComponent<CheckPoppedState>() is { } state)
                foreach (var p in state.popObjects) Consider(p);
            return best;
        }
        foreach (var g in tinyGridsList)
        {
            if (g == null) continue;
            var pops = g.Bubbles;
            for (int i = 0; i < pops.Count; i++) if (pops[i] != null) Consider(pops[i]);
        }
        return best;
    }
}
