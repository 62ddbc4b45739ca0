using Quillmere.Engine;
using Quillmere.Engine.Platform;
using Quillmere.Game;
using Quillmere.Support;

namespace Quillmere.Services;

/// <summary>
/// The game's door to the desktop: toasts in the window, sharing through the clipboard, store and developer
/// links through the system's opener, the statistics popup in place of achievements, and the reminders.
/// </summary>
public partial class Global : SingletonComponent<Global>
{
    private WordSearchController? controller;

    /// <summary>The controller handed over when the game was built; the scene's registered one, if any, until then.</summary>
    public WordSearchController? Controller
    {
        get => WordSearchController.OrRegisteredIfAny(controller);
        set => controller = value;
    }

    /// <summary>The statistics popup that <see cref="ShowAchievement"/> opens.</summary>
    public IStatisticsPopup? statisticsPopup;

    /// <summary>The clock the reminders' due times are counted on; the wall clock by default.</summary>
    public Func<DateTimeOffset> Now = () => DateTimeOffset.Now;

    private ISystemServices System => Scene.SystemServices;

    private GameLanguage Language => Controller?.Language ?? GameLanguage.English;

    protected override void Start()
    {
        ConneterGoogle();
        StartReminders();
    }

    protected override void Update()
    {
        StepToasts();
        StepReminders();
    }

    private bool NetworkReachable => Scene.Device.IsNetworkReachable;

    private string Text(string[] table) => Localized.Pick(Language, table);
}
