namespace Client.Tests.Support;

/// <summary>A folder's operations, each named by its interface line and checked against that line's example.</summary>
public interface IOperationCases
{
    static abstract IReadOnlyDictionary<string, Action<NeighbourScene>> Cases { get; }
}

/// <summary>One theory over a folder's operation cases, each on a fresh <see cref="NeighbourScene"/>.</summary>
public abstract class OperationExampleTests<TCases>
    where TCases : IOperationCases
{
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1000", Justification = "xunit reads member data from a static member")]
    public static TheoryData<string> Operations => new(TCases.Cases.Keys);

    [Theory]
    [MemberData(nameof(Operations))]
    public void Operation_matches_its_example(string operation)
    {
        using var scene = new NeighbourScene();
        TCases.Cases[operation](scene);
    }
}
