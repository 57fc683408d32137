/*
 * Answers the test's commands by connecting a socket.io client and handing out the events it
 * receives, one per request.
 */
import { EventEmitter, on } from "node:events";
import { io } from "socket.io-client";
import { serve } from "./commands.js";

const inbox = new EventEmitter();
/**
 * Listening starts here, before any connection, so events that arrive before "next" asks for them
 * are queued.
 */
const events = on(inbox, "event");
let socket;

await serve({
  connect(address, hashid) {
    socket = io(address, { transports: ["websocket"], query: { hashid, newSess: true }, reconnection: false, timeout: false });
    socket.onAny((name, payload) => inbox.emit("event", `${name} ${JSON.stringify(payload)}`));
    return new Promise((resolve) => socket.on("connect", () => resolve(true)).on("connect_error", () => resolve(false)));
  },
  next: async () => (await events.next()).value[0],
});
