using Fruitfall.Tools.LeaderboardServer;

// The leaderboard server of the game: see the README for its options.
return await LeaderboardServerApp.RunAsync(args);
