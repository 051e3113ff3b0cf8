namespace DealMaker.Solving;

/// <summary>
/// How far one deal's search may go. Node counts keep a run repeatable on any machine; the time limit is for
/// benchmarks only, where repeatability does not matter.
/// </summary>
/// <param name="Nodes">Positions the search for a first solution may expand.</param>
/// <param name="Time">Wall time for the whole deal, if bounded by time at all.</param>
/// <param name="TableBits">The position table holds 2^TableBits slots: the memory bound of one search.</param>
/// <param name="ImproveNodes">Positions a second, bounded search may expand looking for a shorter solution.</param>
/// <param name="Prune">Leave out moves that only free something nothing can use at once; off only to check that this loses nothing.</param>
/// <param name="Dominance">Prune harder: also leave out moves whose only use would be a move left out (freeing a card, emptying a column, bringing a foundation card down), move a run off a face-up card onto its twin only where one of the two fits, lay a card onto only the first of two twin tops that can take it and, where foundation cards come back down, never on a column where it could go up instead, put twos up as soon as they fit, and at draw one with unlimited turns let a deck card laid on a column be followed only by what it serves; off where the search must stay the one the shipped lists were made with, and to check that this loses nothing.</param>
/// <param name="Greedy">With unlimited turns, a deal not decided within 1/64 of the positions and time gets a search where every card that fits goes up, with 1/Greedy of them, before the full search; 0 for none. None by default: since the shuffled restarts keep what they proved lost, they find the wins it found in a fraction of the positions, and a lost deal spent its share for nothing.</param>
/// <param name="Restarts">Searches in shuffled orders after the first 1/64 of the positions and time (and the greedy search), each from the start with 1/<paramref name="RestartShare"/> of them; the full search that follows is shuffled too. 0 for none.</param>
/// <param name="RestartShare">See <paramref name="Restarts"/>.</param>
/// <param name="Subsume">With draw three and unlimited turns, a searched position stands for those differing only in a waste it reaches by presses (<see cref="Position.Dominated"/>).</param>
/// <param name="KeepLost">Each shuffled restart and the searches after it skip the positions the ones before proved lost.</param>
/// <param name="Relaxed">At draw three with unlimited turns, a deal not decided by the first search and the greedy one is searched at draw one too: every play at draw three is a play there too, so a loss there is a loss here, and is often far quicker to prove. With shuffled restarts, every Relaxed-th of them (by default every one) is one at draw one, keeping what those before it proved lost there, until a win there, and the deal's own take the rest; measured, the more of them go to draw one the more deals are decided. Without restarts, one search at draw one gets 1/Relaxed of the positions and time, at most half. 0 for none.</param>
/// <param name="HoldersToCome">A foundation card may come down to let the card under it come down onto a card yet to come (face up under others, a foundation top, or a deck card within reach), and a card under a foundation top counts as one that can arrive. Without it two moves can each wait for the other, and a winnable deal is given up; off only in the search the shipped lists were made with, which keeps only the wins it replays.</param>
/// <param name="FromLost">Where the shuffled restarts keep what they proved lost, a position is lost too when one from which a move leads to it was proved lost: a run moved back where it was, or at draw one with unlimited turns a column top back in the deck pile it came from (<see cref="Position.LostPredecessors"/>).</param>
/// <param name="DeadEnds">Give up on a position where some card can never go up (<see cref="Position.IsDeadEnd"/>).</param>
public sealed record SolverLimits(long Nodes, TimeSpan? Time = null, int TableBits = 21, long ImproveNodes = 0, bool Prune = true, bool DeadEnds = true, bool Dominance = true, int Greedy = 0, int Restarts = 200, int RestartShare = 256, bool Subsume = true, bool KeepLost = true, int Relaxed = 1, bool HoldersToCome = true, bool FromLost = true);
