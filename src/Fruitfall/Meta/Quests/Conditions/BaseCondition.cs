using Newtonsoft.Json;

namespace Fruitfall.Meta.Quests.Conditions;

/// <summary>The base of every condition kind, of its progress entry and of the entry's handler.</summary>
public abstract class BaseCondition : ICondition
{
    public abstract ICondition.IProgress SetupProgress();

    /// <summary>What is wrong with the parameters a table cell gave, or null; a cell with a problem fails the table read.</summary>
    public virtual string? FindProblem() => null;

    /// <summary>The base of the stored entries. Only their own fields are stored; the handler class is not.</summary>
    public abstract class BaseProgress : ICondition.IProgress
    {
        [JsonIgnore]
        public abstract Type HandlerType { get; }

        /// <summary>What is wrong with the stored values, or null; an entry with a problem is kept aside and made afresh.</summary>
        public virtual string? FindProblem() => null;

        /// <summary>The typed base of handlers: the condition and entry it is given must be of its own classes.</summary>
        public abstract class BaseHandler<TCondition, TProgress> : ICondition.IProgress.IHandler
            where TCondition : class, ICondition
            where TProgress : class, ICondition.IProgress
        {
            protected TCondition Condition { get; private set; } = null!;

            protected TProgress Progress { get; private set; } = null!;

            ICondition ICondition.IProgress.IHandler.Condition
            {
                set => Condition = value as TCondition ?? throw Mismatch(nameof(Condition), value, typeof(TCondition));
            }

            ICondition.IProgress ICondition.IProgress.IHandler.Progress
            {
                set => Progress = value as TProgress ?? throw Mismatch(nameof(Progress), value, typeof(TProgress));
            }

            public abstract float CurrentProgress { get; }

            public abstract float MaxProgress { get; }

            public virtual void Initialize()
            {
            }

            public virtual void Dispose()
            {
            }

            private InvalidCastException Mismatch(string what, object? given, Type wanted) =>
                new(GetType().FullName + " handles a " + wanted.FullName + " " + what.ToLowerInvariant() + ", not a " + (given?.GetType().FullName ?? "null") + ".");
        }
    }
}
