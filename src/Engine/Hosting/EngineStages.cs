namespace Engine;

/// <summary>The work of each <see cref="EngineStage"/>, run in the stages' declared order whatever order they were filled in.</summary>
internal sealed class EngineStages
{
    private readonly Action?[] _work = new Action?[Enum.GetValues<EngineStage>().Length];

    /// <summary>Told where the timed parts begin and end; null times nothing.</summary>
    public IFramePartTimer? Timer { get; set; }

    /// <summary>Gives <paramref name="stage"/> its work; a stage has one module's work, set once.</summary>
    public void Set(EngineStage stage, Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        var current = _work[(int)stage];
        if (current is not null && current != work)
        {
            throw new InvalidOperationException($"The frame stage {stage} already has its work.");
        }

        _work[(int)stage] = work;
    }

    /// <summary>Runs the stages from <paramref name="first"/> to <paramref name="last"/>; a failing one is logged and the next runs.</summary>
    public void Run(EngineStage first, EngineStage last)
    {
        for (var stage = (int)first; stage <= (int)last; stage++)
        {
            if (_work[stage] is not { } work)
            {
                continue;
            }

            var part = PartOf((EngineStage)stage);
            if (part is { } timed)
            {
                Timer?.Begin(timed);
            }

            try
            {
                work();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }

            if (part is { } ended)
            {
                Timer?.End(ended);
            }
        }
    }

    /// <summary>The timed part a stage belongs to; null for the frame's logic.</summary>
    internal static FramePart? PartOf(EngineStage stage) => stage switch
    {
        EngineStage.Physics => FramePart.Physics,
        EngineStage.WidgetDrawList or EngineStage.WorldText or EngineStage.CanvasDrawList => FramePart.DrawList,
        _ => null,
    };
}
