namespace Mistharbor.Engine;

/// <summary>The members of a system, in the order they joined. They may come and go while the system walks them.</summary>
sealed class Roster<T>
    where T : class
{
    readonly List<T?> members = [];
    bool hasGaps;

    public void Add(T member) => members.Add(member);

    public void Remove(T member)
    {
        if (members.LastIndexOf(member) is >= 0 and var index)
            members[index] = null;
        hasGaps = true;
    }

    /// <summary>Closes the gaps that leavers left. Never call it during a walk.</summary>
    public void Compact()
    {
        if (hasGaps)
            members.RemoveAll(static member => member is null);
        hasGaps = false;
    }

    /// <summary>Walks those who are members now and still are when their turn comes.</summary>
    public Enumerator GetEnumerator() => new(members);

    public struct Enumerator(List<T?> members)
    {
        readonly int count = members.Count;
        int index = -1;

        public readonly T Current => members[index]!;

        public bool MoveNext()
        {
            while (++index < count)
            {
                if (members[index] is not null)
                    return true;
            }
            return false;
        }
    }
}
