/*
 * Plays a lesson whose steps are A, B and C, with an inactive step between A and B, and checks how
 * steps hand over to one another. xUnit makes a new instance of the class for each test, so each
 * begins with a fresh scene in which A is already active. Tests drive the lesson by setting a
 * step's State or the lesson's ActiveStep, then compare the states and the recorded changes. The
 * recording starts after the scene does, so A's own activation is missing from it.
 */
namespace Kestrova.Core.Tests;

public sealed class TutorialTests : IDisposable
{
    private readonly TestEngine _test = TestEngine.Start("""
        Scene School:
          children:
            Arrow: { active: false }
            Eye: { components: { Camera: {} } }
            Lesson:
              components: { StepByStepTutorial: {} }
              children:
                A: { components: { TutorialStep: {}, ActivateObjectsTutorialBehavior: { objects: Arrow } } }
                Skipped: { active: false, components: { TutorialStep: {} } }
                B:
                  components:
                    TutorialStep: {}
                    ActivateComponentsTutorialBehavior:
                      { components: "Eye:Camera", deactivate: true, restoreOnExit: false }
                C: { components: { TutorialStep: {} } }
        """);

    private readonly List<string> _changes = [];

    /// <summary>
    /// Either side is null while no step is active, which leaves its name blank: leaving A is
    /// recorded as "A&gt;" and entering B as "&gt;B".
    /// </summary>
    public TutorialTests() =>
        Lesson.OnActiveStepChanged.Add((from, to) => _changes.Add($"{from?.SceneObject.Name}>{to?.SceneObject.Name}"));

    private StepByStepTutorial Lesson => _test.Get<StepByStepTutorial>();

    /// <summary>
    /// The states come in the order A, B, C, and the inactive step is left out.
    /// </summary>
    private string States => string.Join(' ', "ABC".Select(name => Step(name).State));

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Completing_moves_on_and_failing_tries_the_same_step_again()
    {
        Step('A').State = TutorialStepState.Completed;
        Step('B').State = TutorialStepState.Failed;
        Step('B').State = TutorialStepState.Completed;
        Step('C').State = TutorialStepState.Completed;

        // The lesson passes through null between two steps, so one move makes two entries. The
        // failed B is left and entered again before C gets its turn.
        Assert.Equal(["A>", ">B", "B>", ">B", "B>", ">C", "C>"], _changes);
        Assert.Null(Lesson.ActiveStep);
    }

    [Fact]
    public void Jumping_ahead_fails_a_step_and_going_back_resets_it()
    {
        // The step after B is C, so this jumps from A over B: A fails, while B, which never began,
        // stays NotStarted.
        Lesson.ActiveStep = Lesson.GetNextStep(Step('B'));
        Assert.Equal("Failed NotStarted Active", States);

        Lesson.ActiveStep = Step('B');
        Assert.Equal("Failed Active NotStarted", States);
        // The second call is made only if the first gives null, so the assertion holds only when
        // both do.
        Assert.Null(Lesson.GetNextStep(Step('C')) ?? Lesson.GetNextStep(null));
    }

    [Fact]
    public void A_disabled_tutorial_rests_and_then_resumes_where_it_was()
    {
        Step('A').State = TutorialStepState.Completed;

        Lesson.Enabled = false;
        Assert.Equal("Completed NotStarted NotStarted", States);
        Lesson.Enabled = true;

        // Disabling puts B back to NotStarted without reporting a change, so there is no "B>"
        // between the two entries for B.
        Assert.Equal(["A>", ">B", ">B"], _changes);
    }

    [Fact]
    public void Behaviours_catch_up_with_the_first_step_and_follow_the_later_ones()
    {
        // Arrow is inactive in the content, so only A's behaviour can have switched it on.
        Assert.Equal((true, true), (_test["Arrow"].IsActive, _test.Get<Camera>().Enabled));

        Step('A').State = TutorialStepState.Completed;
        Step('B').State = TutorialStepState.Completed;

        // Arrow goes back to inactive when A ends, but the camera stays off after B because its
        // behaviour has restoreOnExit set to false.
        Assert.Equal((false, false), (_test["Arrow"].IsActive, _test.Get<Camera>().Enabled));
    }

    [Fact]
    public void A_step_that_is_done_the_moment_it_begins_leaves_no_behaviour_running()
    {
        // This completes B from within its own activation, before the assignment that completed A
        // has returned.
        Step('B').OnActivated.Add(step => step.State = TutorialStepState.Completed);
        _test["B"].Add<ActivateObjectsTutorialBehavior>(behavior => behavior.Objects = [_test["Arrow"]]);

        Step('A').State = TutorialStepState.Completed;

        Assert.Equal("Completed Completed Active", States);
        Assert.False(_test["Arrow"].IsActive);
    }

    [Fact]
    public void A_listener_that_fails_does_not_leave_the_tutorial_stuck()
    {
        // The exception travels out through the assignment that completed A, yet B must be left
        // active so that completing it still leads to C.
        Step('B').OnActivated.Add(_ => throw new IOException());
        Assert.Throws<IOException>(() => Step('A').State = TutorialStepState.Completed);

        Step('B').State = TutorialStepState.Completed;

        Assert.Same(Step('C'), Lesson.ActiveStep);
    }

    private TutorialStep Step(char name) => _test.Get<TutorialStep>($"{name}");
}
