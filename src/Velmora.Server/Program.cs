var builder = WebApplication.CreateBuilder(args);
var app = builder.Build();

// Health probe; the game's endpoints are added area by area.
app.MapGet("/velmora/health", () => Results.Ok("ok"));

app.Run();

public partial class Program;
