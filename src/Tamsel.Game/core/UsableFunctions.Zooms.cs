using System.Collections;
using System.Numerics;
using Tamsel.Engine;

namespace MainGame.House.Scripts;

public partial class UsableFunctions
{
    // The house camera: its whole-room view and the close-up of the washbasin and the bath.
    private const float RoomSize = 6.4f, CloseSize = 3.7f, CameraZ = -10f;
    private const float ZoomTime = 0.5f, CoverTime = 0.25f;
    private static readonly Vector2 WashbasinPoint = new(-1.76f, 1.9f);
    private static readonly Vector2 BathPoint = new(1.76f, 0f);

    /// <summary>Routine: zooms the camera into the washbasin over 0.5 s, covers the view for 0.25 s, then clears the cover and puts the camera back on the whole room (the bathroom swaps in its close-up at that moment).</summary>
    public IEnumerator WashbasinZoomIn(Camera camera, Image fadeImage) => ZoomIn(camera, fadeImage, WashbasinPoint);

    /// <summary>Routine: as <see cref="WashbasinZoomIn"/>, into the bath.</summary>
    public IEnumerator BathZoomIn(Camera camera, Image fadeImage) => ZoomIn(camera, fadeImage, BathPoint);

    /// <summary>Routine: covers the view at the washbasin close-up for 0.25 s, then clears the cover and zooms out to the whole room over 0.5 s, whatever the camera held before.</summary>
    public IEnumerator WashbasinZoomOut(Camera camera, Image fadeImage) => ZoomOut(camera, fadeImage, WashbasinPoint);

    /// <summary>Routine: as <see cref="WashbasinZoomOut"/>, from the bath.</summary>
    public IEnumerator BathZoomOut(Camera camera, Image fadeImage) => ZoomOut(camera, fadeImage, BathPoint);

    /// <summary>Routine: eases the camera size towards 3.7 over 1 s of scaled time (position untouched).</summary>
    public IEnumerator ToothbrushZoomIn(Camera camera) => EaseSize(camera, CloseSize);

    /// <summary>Routine: eases the camera size towards 6.4 over 1 s of scaled time (position untouched).</summary>
    public IEnumerator ToothbrushZoomOut(Camera camera) => EaseSize(camera, RoomSize);

    private static IEnumerator ZoomIn(Camera camera, Image fadeImage, Vector2 p)
    {
        float t = 0f;
        while (t < ZoomTime)
        {
            float a = Mathf.Clamp01(t / ZoomTime);
            camera.orthographicSize = RoomSize - (RoomSize - CloseSize) * a;
            camera.transform.position = new Vector3(a * p.X, a * p.Y, CameraZ);
            t += Time.deltaTime;
            yield return null;
        }
        t = 0f;
        while (t < CoverTime)
        {
            SetAlpha(fadeImage, 1f);
            t += Time.deltaTime;
            yield return null;
        }
        SetAlpha(fadeImage, 0f);
        camera.transform.position = new Vector3(0f, 0f, CameraZ);
        camera.orthographicSize = RoomSize;
    }

    private static IEnumerator ZoomOut(Camera camera, Image fadeImage, Vector2 p)
    {
        SetAlpha(fadeImage, 1f);
        camera.transform.position = new Vector3(p.X, p.Y, CameraZ);
        camera.orthographicSize = CloseSize;
        float t = 0f;
        while (t < CoverTime)
        {
            SetAlpha(fadeImage, 1f);
            t += Time.deltaTime;
            yield return null;
        }
        SetAlpha(fadeImage, 0f);
        t = 0f;
        while (t < ZoomTime)
        {
            float a = Mathf.Clamp01(t / ZoomTime);
            camera.orthographicSize = CloseSize + (RoomSize - CloseSize) * a;
            camera.transform.position = new Vector3((1f - a) * p.X, (1f - a) * p.Y, CameraZ);
            t += Time.deltaTime;
            yield return null;
        }
        camera.orthographicSize = RoomSize;
        camera.transform.position = new Vector3(0f, 0f, CameraZ);
    }

    private static IEnumerator EaseSize(Camera camera, float target)
    {
        float t = 0f;
        while (t < 1f)
        {
            float s = camera.orthographicSize;
            camera.orthographicSize = s + (target - s) * Mathf.Clamp01(t);
            t += Time.deltaTime;
            yield return null;
        }
        camera.orthographicSize = target;
    }

    // Only the cover's alpha changes: its colour stays as the scene set it.
    private static void SetAlpha(Image image, float alpha) => image.color = image.color.WithAlpha(alpha);

    /// <summary>
    /// Routine: waits <paramref name="popAnim"/>, then a random time from <paramref name="min_sec"/> to
    /// <paramref name="max_sec"/> (both included); enables the bubble's sprite renderer, hides its first child,
    /// keeps the clips that layer 0 of the parent's animator plays in <see cref="m_CurrentClipInfo"/>, enables
    /// that animator and replays the first of those clips' states from its start.
    /// </summary>
    public IEnumerator ResetBubbleAnimationAfterSec(float popAnim, float min_sec, float max_sec, GameObject bubbles1)
    {
        yield return Extend.GetWait(popAnim);
        yield return Extend.GetWait(GameRandom.Range(min_sec, max_sec));
        bubbles1.GetComponent<SpriteRenderer>()!.enabled = true;
        bubbles1.transform.GetChild(0).gameObject.SetActive(false);
        var animator = bubbles1.transform.parent!.GetComponent<Animator>()!;
        m_CurrentClipInfo = animator.GetCurrentAnimatorClipInfo(0);
        animator.enabled = true;
        animator.Play(m_CurrentClipInfo[0].clip.name, 0, 0f);
    }
}
