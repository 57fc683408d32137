namespace Corvane.GridloVantry.Harness;

/// <summary>A player's finger and keyboard. Everything goes through the world's input and its hit-testing.</summary>
public static class Pressing
{
    extension(Driver driver)
    {
        /// <summary>
        /// Presses a node as soon as a player could, scrolling it into view if need be. Fails if it stays missing, covered
        /// or disabled for that many seconds.
        /// </summary>
        public void Press(string path, double seconds = Driver.Patience) =>
            driver.PressWhenFree(() => driver.FindAll(path), path, seconds);

        /// <inheritdoc cref="Press(Driver, string, double)"/>
        public void Press(IPlaceable target, double seconds = Driver.Patience) =>
            driver.PressWhenFree(() => [target.Node], target.Node.Path, seconds);

        /// <summary>Whether a press would reach the node right now, without scrolling.</summary>
        public bool CanPress(string path) => driver.FindAll(path).Any(node => Aim.At(node).IsClear);

        /// <summary>Every control that a press would reach right now, each with a point to press.</summary>
        public IReadOnlyList<(Node Node, Vector2 Point)> Pressables() =>
        [
            .. from node in Looking.Showing(driver.Root, node => node.Get<Control>() is not (null or ScrollView))
               let point = Aim.ClearPointOn(node)
               where point is not null
               select (node, point.Value),
        ];

        /// <summary>Presses whatever lies at a point, in screen pixels from the bottom left.</summary>
        public void PressAt(Vector2 point)
        {
            var input = driver.World.Input;
            input.PointerDown(point);
            input.PointerUp(point);
            input.PointerLeave();
            driver.Step();
        }

        /// <summary>Drags from the middle of a node by some canvas units, over a third of a second.</summary>
        public void Drag(string path, Vector2 by)
        {
            const int Frames = 20;
            var input = driver.World.Input;
            var from = driver.WaitFor(path).WorldRect.Center;
            var to = from + by * driver.World.Screen.PixelsPerUnit;
            input.PointerDown(from);
            for (var frame = 1f; frame <= Frames; frame++)
            {
                input.PointerMove(Vector2.Lerp(from, to, frame / Frames));
                driver.Step();
            }

            input.PointerUp(to);
            input.PointerLeave();
            driver.Step();
        }

        /// <summary>Presses a text field and types over what it holds.</summary>
        public void Type(string path, string text)
        {
            driver.Press(path);
            driver.PressKey(Key.A, KeyModifiers.Control);
            driver.PressKey(Key.Backspace);
            driver.Type(text);
        }

        /// <summary>Types into whatever has the keyboard.</summary>
        public void Type(string text)
        {
            if (!driver.World.Input.WantsText)
                throw driver.Failure($"Cannot type \"{text}\": nothing has the keyboard.");

            driver.World.Input.Type(text);
            driver.Step();
        }

        public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
        {
            driver.World.Input.KeyDown(key, modifiers);
            driver.World.Input.KeyUp(key, modifiers);
            driver.Step();
        }

        private void PressWhenFree(Func<IReadOnlyList<Node>> candidates, string name, double seconds)
        {
            var aim = Aim.Missing;
            if (!driver.RunUntil(() => (aim = Aim.Best(candidates())).IsClear, seconds))
                throw driver.Failure($"Cannot press \"{name}\" within {seconds} s: {aim.Obstacle}.");

            driver.PressAt(aim.Point);
        }
    }
}
