namespace NineMonths.Engine.Scenes;

/// <summary>A scene being built from its steps: the scene, the steps still to run and the name of the last one run.</summary>
internal sealed class SceneBuild(Scene scene, SceneSteps steps) : IDisposable
{
    private readonly IEnumerator<string> _steps = steps(scene).GetEnumerator();

    public Scene Scene { get; } = scene;

    /// <summary>True once every step has run.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>How many steps have run.</summary>
    public int StepsRun { get; private set; }

    /// <summary>The name of the last step run, or null before the first.</summary>
    public string? LastStep { get; private set; }

    /// <summary>Runs the next step; false when there was none left.</summary>
    public bool RunStep()
    {
        if (IsComplete)
        {
            return false;
        }
        if (!_steps.MoveNext())
        {
            Complete();
            return false;
        }
        StepsRun++;
        LastStep = _steps.Current;
        return true;
    }

    /// <summary>Runs every step still to run.</summary>
    public void RunRest()
    {
        while (RunStep())
        {
        }
    }

    public void Dispose() => _steps.Dispose();

    private void Complete()
    {
        IsComplete = true;
        _steps.Dispose();
    }
}
