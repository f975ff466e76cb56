using Tamsel.Engine;

namespace Loading;

/// <summary>
/// The loading screen's settings, and the load itself. Awake: without a canvas group from the scene it
/// takes the one on its own object. Most fields are scene data that nothing reads.
/// </summary>
public class LoadingScreen : Component
{
    private sealed class RunFlags
    {
        public bool processLoading, needPhoneRotate;
    }

    /// <summary>Nothing sets or reads it.</summary>
    public static LoadingScreen? Instance;

    public float virtualLoadingTimer;
    public float fadingSpeed = 2f;
    public CanvasGroup? CanvasGroup;
    public Animator? PhoneAnimator;
    public float virtualTimer;
    public AsyncOperation? LoadingProcess;

    private static RunFlags Flags => Runtime.Current.Service<RunFlags>();

    /// <summary>Set when a load starts (false at the start of each run); nothing reads it.</summary>
    public static bool processLoading { get => Flags.processLoading; set => Flags.processLoading = value; }

    /// <summary>Nothing reads or writes it.</summary>
    public static bool needPhoneRotate { get => Flags.needPhoneRotate; set => Flags.needPhoneRotate = value; }

    protected override void Awake()
    {
        if (CanvasGroup == null) CanvasGroup = GetComponent<CanvasGroup>();
    }

    /// <summary>Sets <see cref="processLoading"/> and starts loading <paramref name="sceneName"/> asynchronously; the switch happens at the start of a following frame.</summary>
    public static AsyncOperation LoadScene(string sceneName)
    {
        processLoading = true;
        return SceneManager.LoadSceneAsync(sceneName);
    }
}
