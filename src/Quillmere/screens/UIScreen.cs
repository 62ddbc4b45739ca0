using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Screens;

/// <summary>Base of the full-size screens of the interface.</summary>
public class UIScreen : Component
{
    public string id = "";
    public List<SceneObject> worldObjects = new();

    public RectTransform RectT => Rect;

    private WordSearchController? controller;

    /// <summary>The controller handed over when the scene was built; the scene's registered one until then.</summary>
    public WordSearchController? Controller
    {
        get => WordSearchController.OrRegistered(controller);
        set => controller = value;
    }

    protected override void Awake() => InterfaceScaling.Apply(Scene);

    /// <summary>Called once by the screen controller when it starts.</summary>
    public virtual void Initialize()
    {
    }

    /// <summary>
    /// Called whenever the screen is brought in, by a zoom or a slide, so a screen whose content an
    /// earlier visit hid shows it again whatever path led here.
    /// </summary>
    public virtual void OnArriving()
    {
    }

    /// <summary>Called whenever the screen is taken away, by a zoom or a slide; what it opened over itself goes with it.</summary>
    public virtual void OnLeaving()
    {
    }

    /// <summary>False while what the screen shows on arrival is still on its way in (items that fade in after a delay).</summary>
    public virtual bool IsSettled => true;

    /// <summary>Called before a slide brings the screen in.</summary>
    public virtual void OnShowing(string data)
    {
    }
}
