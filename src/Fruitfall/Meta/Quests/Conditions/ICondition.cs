namespace Fruitfall.Meta.Quests.Conditions;

/// <summary>
/// A quest condition as the quest table gives it: its parameters only. What must survive a restart lives in its
/// progress entry, and what listens and measures lives in the entry's handler.
/// </summary>
public interface ICondition
{
    /// <summary>A new progress entry for this condition, with its starting values.</summary>
    IProgress SetupProgress();

    /// <summary>The stored part of a condition: counters and stamps, one entry per condition of a quest.</summary>
    public interface IProgress
    {
        /// <summary>The class of the handler the quest engine builds for this entry; never stored.</summary>
        Type HandlerType { get; }

        /// <summary>
        /// Measures one entry while its list is tracked: it may listen to signals and change the entry, and reports
        /// how far the condition is. Built through the container, which supplies its constructor's services.
        /// </summary>
        public interface IHandler
        {
            ICondition Condition { set; }

            IProgress Progress { set; }

            float CurrentProgress { get; }

            float MaxProgress { get; }

            /// <summary>Called once the condition and the entry are set.</summary>
            void Initialize();

            /// <summary>Called when its list stops being tracked or its quest is recreated.</summary>
            void Dispose();
        }
    }
}
