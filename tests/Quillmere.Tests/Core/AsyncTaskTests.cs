/*
 * Runs work on worker threads through AsyncTask and checks when, on which thread and how often
 * each result reaches its callback. The tests move frames by hand: Step advances a set number,
 * while StepUntilReal keeps going until a condition holds or its time limit passes. A started task
 * shows in the scene as a root object named AsyncTask, which must be gone after delivery. Tests
 * that care about exact timing hold the worker behind an event, release it, wait for its end
 * without stepping, and only then step. The board tests send BoardCreator through the same cycle.
 */
using Quillmere.Core;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Hosting;

namespace Quillmere.Tests.Core;

public class AsyncTaskTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so every test has its own host, made before its
    /// first Start.
    /// </summary>
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Read in the constructor, on the thread that later runs the test body and steps the host.
    /// </summary>
    private readonly int mainThread = Environment.CurrentManagedThreadId;

    [Fact]
    public void Result_arrives_on_the_main_thread_in_the_first_frame_after_the_worker_finished()
    {
        // The closed gate keeps the worker unfinished for as long as the test needs, whatever the
        // machine's speed.
        using var gate = new ManualResetEventSlim();
        var deliveries = new List<(object? Result, int Thread)>();
        AsyncTask.Start(20, data => { gate.Wait(); return (int)data! * 2; }, r => deliveries.Add((r, Environment.CurrentManagedThreadId)));
        var task = TaskObject();

        host.Step(5);
        Assert.Empty(deliveries);
        Assert.NotNull(host.Scene.Find("AsyncTask"));

        gate.Set();
        // No frame passes during this wait, so the single Step after it must make the delivery: 20
        // * 2 = 40.
        WaitUntilDone(task);
        host.Step();

        Assert.Equal([((object?)40, mainThread)], deliveries);
        Assert.Null(host.Scene.Find("AsyncTask"));
        // Further frames show that a finished task does not deliver again.
        host.Step(3);
        Assert.Single(deliveries);
    }

    [Fact]
    public void Two_tasks_started_in_one_frame_deliver_each_after_its_own_worker()
    {
        using var first = new ManualResetEventSlim();
        using var second = new ManualResetEventSlim();
        var delivered = new List<object?>();
        AsyncTask.Start("a", d => { first.Wait(); return d; }, delivered.Add);
        AsyncTask.Start("b", d => { second.Wait(); return d; }, delivered.Add);
        // Both objects share one name, so Find could not tell them apart. The test relies on root
        // order: tasks[0] must be "a", because only the matching gate lets each wait finish.
        var tasks = host.Scene.Roots.Where(r => r.Name == "AsyncTask").Select(r => r.GetComponent<AsyncTask>()!).ToList();
        Assert.Equal(2, tasks.Count);

        second.Set();
        WaitUntilDone(tasks[1]);
        host.Step();
        Assert.Equal(["b"], delivered);

        first.Set();
        WaitUntilDone(tasks[0]);
        host.Step();
        Assert.Equal(["b", "a"], delivered);
        Assert.DoesNotContain(host.Scene.Roots, r => r.Name == "AsyncTask");
    }

    [Fact]
    public void Callback_may_start_another_task_in_a_new_object()
    {
        var delivered = new List<object?>();
        SceneObject? firstObject = null;
        AsyncTask.Start(1, d => d, r =>
        {
            delivered.Add(r);
            AsyncTask.Start<object?, object?>(2, d => d, delivered.Add);
        });
        // The callback runs during a step, and none has run yet, so this is still the first task's
        // object.
        firstObject = host.Scene.Find("AsyncTask");

        Assert.True(host.StepUntilReal(() => delivered.Count == 2, TimeSpan.FromSeconds(20)));

        Assert.Equal([1, 2], delivered);
        Assert.True(firstObject!.IsDestroyed);
        host.Step();
        Assert.Null(host.Scene.Find("AsyncTask"));
    }

    [Fact]
    public void Task_that_returns_nothing_still_delivers()
    {
        bool called = false;
        // A start value other than null, so a null afterwards can only have come from the
        // callback.
        object? result = "unset";
        AsyncTask.Start<object?, object?>(null, _ => null, r => { called = true; result = r; });

        Assert.True(host.StepUntilReal(() => called, TimeSpan.FromSeconds(20)));
        Assert.Null(result);
    }

    [Fact]
    public void Throwing_task_is_logged_and_delivers_no_result()
    {
        // Opened before the task starts, so the failure message cannot slip past it.
        using var cap = Log.Capture();
        var deliveries = new List<(object? Result, int Thread)>();
        AsyncTask.Start<object?, object?>(null, _ => throw new FormatException("bad words"), r => deliveries.Add((r, Environment.CurrentManagedThreadId)));

        Assert.True(host.StepUntilReal(() => deliveries.Count > 0, TimeSpan.FromSeconds(20)));

        // A failed task still calls back, once and on the main thread, but with null.
        Assert.Equal([(null, mainThread)], deliveries);
        Assert.True(cap.Contains("[AsyncTask] The task failed with FormatException: bad words"));
        host.Step();
        Assert.Null(host.Scene.Find("AsyncTask"));
    }

    [Fact]
    public void Board_generation_hands_the_board_to_the_callback_through_the_runner()
    {
        var boards = new List<Board?>();
        var config = Configs.Of(9, 9, ["garden", "window", "apple"], filter: ["damn"]);
        BoardCreator.CreateBoard(config, boards.Add);
        BoardCreator.TutorialCreateBoard(Configs.Of(5, 5, ["sun"]), boards.Add);
        // Zero rows give no board, yet the callback must still run with null, or the count would
        // never reach three.
        BoardCreator.CreateBoard(Configs.Of(0, 9, ["sun"]), boards.Add);

        Assert.True(host.StepUntilReal(() => boards.Count == 3, TimeSpan.FromSeconds(20)));

        // The three generations may finish in any order, so boards are told apart by size and not
        // by index.
        var generated = boards.Where(b => b is not null && b.rowSize == 9).Single()!;
        Assert.Empty(BoardScanner.Problems(generated, config, false));
        Assert.Contains(boards, b => b is not null && b.rowSize == 5 && b.usedWords.SequenceEqual(["sun"]));
        Assert.Contains(null, boards);
    }

    [Fact]
    public void Workers_are_background_threads_so_closing_the_game_never_waits_for_one()
    {
        // Null means not yet delivered; a boxed false would also end the wait and then fail the
        // comparison below.
        object? background = null;
        AsyncTask.Start<object?, bool>(null, _ => Thread.CurrentThread.IsBackground, r => background = r);

        Assert.True(host.StepUntilReal(() => background is not null, TimeSpan.FromSeconds(20)));
        Assert.Equal(true, background);
    }

    [Fact]
    public void A_cancelled_generation_stops_long_before_its_budget_and_delivers_no_board()
    {
        // Twelve letters, none shared, on nine cells: without the cancel this would search for ten minutes.
        var config = Configs.Of(3, 3, ["abc", "def", "ghi", "jkl"], budget: 600_000);
        // A separate copy, so any change the generation makes to the config's own list shows up at
        // the end.
        var words = config.words.ToList();
        using var cancel = new CancellationTokenSource();
        using var cap = Log.Capture();
        var boards = new List<Board?>();
        BoardCreator.CreateBoard(config, boards.Add, cancel.Token);
        host.Step(3);
        Assert.Empty(boards);

        cancel.Cancel();

        // Twenty seconds is far below the budget of 600,000 ms, so only the cancel can end the
        // search in time.
        Assert.True(host.StepUntilReal(() => boards.Count == 1, TimeSpan.FromSeconds(20)));
        Assert.Null(boards[0]);
        Assert.True(cap.Contains("[BoardCreator] A generation was cancelled after"));
        Assert.Equal(words, config.words);
    }

    /// <summary>
    /// Meant for a single running task, and only before its delivery, since the object leaves the
    /// scene afterwards.
    /// </summary>
    private AsyncTask TaskObject() => host.Scene.Find("AsyncTask")!.GetComponent<AsyncTask>()!;

    /// <summary>
    /// Polls without stepping frames, so nothing is delivered meanwhile. A task whose Info is null
    /// counts as done, and ten seconds without an end fails the test.
    /// </summary>
    private static void WaitUntilDone(AsyncTask task) =>
        Assert.True(SpinWait.SpinUntil(() => task.Info?.IsDone ?? true, TimeSpan.FromSeconds(10)));
}
