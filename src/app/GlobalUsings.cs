global using Tarrow.Core;
global using Tarrow.Events;
global using Tarrow.GameHub;
global using static Tarrow.GameHub.GameService;
