using Afterwar.ChatServer;

// The chat server on its own: `dotnet run --project src/Afterwar.ChatServer`, settings in appsettings.json, the
// environment (Chat__Redis=...) or the command line (--Chat:Redis=... --urls=http://0.0.0.0:5280).
var app = ChatServerHost.Build(args);
await app.RunAsync();
