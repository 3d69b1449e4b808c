using Velmora.Server.Admin;
using Velmora.Server.Hosting;

// "admin ..." manages gift codes, presents and the online settings; anything else runs the server.
if (args.Length > 0 && args[0] == "admin")
    return await AdminCommand.RunAsync(args[1..], Console.Out, Console.Error);

var app = ServerApp.Build(args);
await app.RunAsync();
return 0;

public partial class Program;
