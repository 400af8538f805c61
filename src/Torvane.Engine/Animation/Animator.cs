namespace Torvane.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on one rig. The state it is in raises the events and gives the root motion;
/// states that are fading out are only seen. Any parameter can be set and read back, whether or not the controller uses
/// it. Hiding the node takes the animator back to its first state; disabling it only pauses it.
/// </summary>
public sealed partial class Animator : AnimationDriver
{
    private readonly AnimatorParameters parameters = new();

    /// <param name="rig">What its <see cref="Clip{TRig}"/> clips work on; the node, if none is given.</param>
    public Animator(AnimatorController? controller = null, object? rig = null)
        : base(rig, restoresDefaults: true) => Controller = controller;

    /// <summary>A different controller starts afresh, as by <see cref="Restart"/>.</summary>
    public AnimatorController? Controller
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Restart();
        }
    }

    /// <summary>The name of the state it is in, or fading into.</summary>
    public string? State => state?.Name;

    /// <summary>Latches a trigger until a transition uses it.</summary>
    public void SetTrigger(string name)
    {
        parameters.Latch(name);
        Reconsider();
    }

    public void ResetTrigger(string name) => parameters.Release(name);

    public bool GetBool(string name) => parameters[name] != 0;

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public int GetInteger(string name) => (int)parameters[name];

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public float GetFloat(string name) => parameters[name];

    public void SetFloat(string name, float value)
    {
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, $"The parameter \"{name}\" must be finite.");
        if (parameters.Set(name, value))
            Reconsider();
    }

    /// <summary>
    /// Goes back to the first state at once, puts back what other states had moved and forgets latched triggers. Bools,
    /// ints and floats keep their values, since the game reads them back.
    /// </summary>
    public void WriteDefaultValues()
    {
        parameters.ReleaseAll();
        Enter(Controller?.States[0], fade: 0);
        ApplyTracks();
    }

    /// <summary>Like <see cref="WriteDefaultValues"/>, and every parameter goes back to its default too.</summary>
    public void Restart()
    {
        parameters.Reset(Controller?.Defaults);
        WriteDefaultValues();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!Node.ActiveInHierarchy)
            WriteDefaultValues();
    }
}
