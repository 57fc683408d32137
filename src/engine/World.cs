namespace Corvane.Engine { public class World; }
namespace Corvane.Engine.Routines { public class Routine; }
namespace Corvane.Engine.Scenes { public class Node; }
namespace Corvane.Engine.Tweens { public class Tween; }
