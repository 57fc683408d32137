import { createInterface } from "node:readline";

// Serves the test that started this script: a JSON array [command, ...arguments] in, one line of JSON out.
export async function serve(commands) {
  for await (const line of createInterface({ input: process.stdin })) {
    const [name, ...args] = JSON.parse(line);
    console.log(JSON.stringify((await commands[name](...args)) ?? null));
  }
  process.exit();
}
