using System.Numerics;
using Audio.Manager;
using Tamsel.Engine;

namespace Tamsel.PopIt;

/// <summary>
/// The goal bar: one icon per goal score, each sliding left as the score climbs, so an icon has
/// travelled <see cref="Travel"/> units when its goal is reached. Reaching a goal hides its icon and
/// asks the controller to send that goal's shape up with the rows.
/// </summary>
public class SliderGoals : Component
{
    /// <summary>How far an icon travels, in its parent's units, from the start to its goal.</summary>
    public const float Travel = 4.25f;
    /// <summary>Where every icon waits at the start of a run.</summary>
    public static readonly Vector3 StartPosition = new(2f, 0.35f, 0f);

    public GameObject? Shape1, Shape2, Shape3, Shape4, Shape5, Shape6, Shape7;
    public List<int> scoreNeeded = new();
    public int cShape;
    public bool needtoSpawn;

    /// <summary>Icon <paramref name="i"/> (1 to 7); null for any other number.</summary>
    public GameObject? currentObject(int i) => i switch
    {
        1 => Shape1, 2 => Shape2, 3 => Shape3, 4 => Shape4, 5 => Shape5, 6 => Shape6, 7 => Shape7, _ => null,
    };

    public void UpdatePositions(int cscore, int multiplicator)
    {
        float step = multiplicator * Travel;
        int best = GameManagerBubbleWrap.instance?.currentHighScore ?? 0;
        for (int i = 1; i <= scoreNeeded.Count; i++)
        {
            var icon = currentObject(i);
            int needed = scoreNeeded[i - 1];
            if (cscore < needed)
            {
                if (icon != null) icon.transform.localPosition -= new Vector3(step / needed, 0, 0);
            }
            else if (icon != null && icon.activeSelf)
            {
                if (needed >= best) AudioManager.Instance?.PlaySfxNormal("UnlockForm");
                icon.SetActive(false);
                cShape = i;
                needtoSpawn = true;
            }
        }
    }

    /// <summary>Every icon back at the start and shown; the reached mark on those the best score has passed.</summary>
    public void RevertEverythingToNormal()
    {
        needtoSpawn = false;
        int best = GameManagerBubbleWrap.instance?.currentHighScore ?? 0;
        for (int i = 1; i <= 7; i++)
        {
            if (currentObject(i) is { } icon) icon.transform.localPosition = StartPosition;
        }
        for (int i = 1; i <= Math.Min(7, scoreNeeded.Count); i++)
        {
            var icon = currentObject(i);
            if (icon == null) continue;
            icon.SetActive(true);
            if (icon.transform.childCount > 0) icon.transform.GetChild(0).gameObject.SetActive(best >= scoreNeeded[i - 1]);
        }
    }
}
