using System.Collections.Concurrent;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Brings work from other threads back to the game's main thread: tasks continued on
/// <see cref="Scheduler"/> (or actions given to <see cref="Post"/>) wait in a queue and run during this
/// component's update, once a frame. It sits on a survivor so the queue outlives every scene load.
/// </summary>
public sealed class MainThreadDispatcher : Component
{
    private readonly MainThreadScheduler _scheduler = new();
    private Action<Task>? _reportFault;

    /// <summary>Continue tasks with this scheduler to run the continuation on the main thread.</summary>
    public TaskScheduler Scheduler => _scheduler;

    /// <summary>Queues an action for the next main-thread pass. Safe from any thread.</summary>
    public void Post(Action work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.None, _scheduler);

    protected override void Update()
    {
        if (_scheduler.IsIdle) return;
        _reportFault ??= ReportFault;
        _scheduler.RunPending(_reportFault);
    }

    // Work that throws would otherwise fail silently inside its task.
    private void ReportFault(Task task) =>
        Log.Warn("main thread: queued work failed: " + (task.Exception?.InnerException ?? task.Exception)?.Message);
}

/// <summary>
/// A task scheduler that only runs tasks when the main thread asks it to. Tasks are never run inline on
/// the thread that queued them, so a continuation of network work can never touch game state from the
/// network thread.
/// </summary>
public sealed class MainThreadScheduler : TaskScheduler
{
    private readonly ConcurrentQueue<Task> _queue = new();

    public bool IsIdle => _queue.IsEmpty;

    /// <summary>
    /// Runs the tasks queued so far; tasks they queue wait for the next call, so one pass always ends.
    /// Returns how many ran.
    /// </summary>
    public int RunPending(Action<Task>? onFault = null)
    {
        int due = _queue.Count, ran = 0;
        while (ran < due && _queue.TryDequeue(out Task? task))
        {
            TryExecuteTask(task);
            ran++;
            if (task.IsFaulted) onFault?.Invoke(task);
        }
        return ran;
    }

    protected override void QueueTask(Task task) => _queue.Enqueue(task);

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

    protected override IEnumerable<Task> GetScheduledTasks() => _queue.ToArray();
}
