using Trellune.TestRunner;
using Trail = Trellune.TestRunner.Trail;

namespace Trellune.Tests;

public sealed class TestRunnerTests
{
    // The end of a log as the testing platform leaves it when the process of tests dies.
    private static readonly string[] CrashedLog =
    [
        "Starting test execution, please wait...",
        "The active test run was aborted. Reason: Test host process crashed : Unhandled exception. "
            + "System.IO.InvalidDataException: the disk fell over",
        "   at System.IO.Strategies.FileStreamHelpers.Validate()",
        "   at Trellune.Engine.PreferenceFile.Save() in PreferenceFile.cs:line 40",
        "   at Trellune.Tests.SaveTests.Saves() in SaveTests.cs:line 12",
        "",
        "Test Run Aborted.",
    ];

    [Theory]
    [InlineData(
        "Unhandled exception. System.IO.InvalidDataException: the disk fell over",
        "at Trellune.Engine.PreferenceFile.Save() in PreferenceFile.cs:line 40"
    )]
    public void A_crash_is_told_by_its_reason_and_its_first_frame_in_our_code(string reason, string frame)
    {
        Assert.Equal(new Crash(reason, frame), Crash.In(CrashedLog));
        Assert.True(Crash.Aborted(CrashedLog));
    }

    [Fact]
    public void A_crash_without_an_exception_is_told_by_the_runtime_or_the_platform()
    {
        Assert.Equal(
            new Crash("Process terminated. The world was left in pieces.", null),
            Crash.In(["Process terminated. The world was left in pieces.", "   at System.Environment.FailFast()"])
        );
        Assert.Equal(
            new Crash("killed by a signal", null),
            Crash.In(["The active test run was aborted. Reason: Test host process crashed : killed by a signal"])
        );
        string[] passed = ["Passed!  - Failed: 0, Passed: 12"];
        Assert.Null(Crash.In(passed));
        Assert.False(Crash.Aborted(passed));
    }

    [Theory]
    [InlineData("start A.One|end A.One|start A.Two", "A.Two")]
    [InlineData("start A.One|end A.One", null)]
    [InlineData("", null)]
    public void The_trail_names_the_test_that_had_started_and_not_ended(string lines, string? running)
    {
        var trail = Trail.Of(lines.Split('|'));
        Assert.Equal(running, trail.Running);
        Assert.All(trail.Started, test => Assert.StartsWith("A.", test));
    }

    [Fact]
    public void A_long_class_is_shared_out_by_its_tests_and_a_long_theory_by_its_cases()
    {
        var slow = new TestClass("Slow", ["Slow.Fact", "Slow.Theory"]);
        var quick = Enumerable.Range(0, 8).Select(i => new TestClass($"Quick{i}", [$"Quick{i}.T"])).ToList();
        var timings = new Dictionary<string, double>
        {
            ["Slow.Fact"] = 10,
            ["Slow.Theory(x: 1)"] = 10,
            ["Slow.Theory(x: 2)"] = 10,
            ["Slow.Theory(x: 3)"] = 10,
        };
        foreach (var type in quick)
            timings[type.Tests[0]] = 1;

        var groups = Groups.Balance([slow, .. quick], timings, count: 4);

        Assert.Equal(4, groups.Count);
        Assert.All(groups, group => Assert.Equal(12, group.Sum(unit => unit.Seconds)));
        var filters = groups.SelectMany(group => group).Select(unit => unit.Filter).ToList();
        Assert.Equal(13, filters.Count);
        Assert.Contains("FullyQualifiedName=Slow.Fact", filters);
        Assert.Contains(@"DisplayName=Slow.Theory\(x: 2\)", filters);
        // A case added since the timings were taken still runs somewhere.
        Assert.Contains(
            @"(FullyQualifiedName=Slow.Theory&DisplayName!=Slow.Theory\(x: 1\)&DisplayName!=Slow.Theory\(x: 2\)"
                + @"&DisplayName!=Slow.Theory\(x: 3\))",
            filters
        );
        Assert.Contains("FullyQualifiedName~Quick0.", filters);
        // The theory runs in several processes, so none of them expects it whole.
        Assert.Equal(
            [
                "Quick0.T",
                "Quick1.T",
                "Quick2.T",
                "Quick3.T",
                "Quick4.T",
                "Quick5.T",
                "Quick6.T",
                "Quick7.T",
                "Slow.Fact",
            ],
            groups.SelectMany(group => group).SelectMany(unit => unit.Tests).Order(StringComparer.Ordinal)
        );
    }
}
