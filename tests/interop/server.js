import { once } from "node:events";
import { createServer } from "node:http";
import { Server } from "socket.io";
import { serve } from "./commands.js";

// It pings only when told to, so that the test decides when it is silent.
const http = createServer();
const io = new Server(http, { path: "/push", pingInterval: 2 ** 30 });
io.use((socket, next) => next(socket.handshake.query.hashid === "stranger" ? new Error("unknown hash") : undefined));

// A stopped server breaks every connection but keeps its port, which another test could otherwise be given.
let isUp = true;
const connections = new Set();
http.on("connection", (connection) => (isUp ? connections.add(connection) : connection.destroy()));

const sockets = () => [...io.of("/").sockets.values()];

// Packets are read in order, so a pong also confirms everything sent before its ping.
const ping = () =>
  Promise.all(sockets().map(({ conn }) => new Promise((resolve) => {
    conn.once("heartbeat", resolve).once("close", resolve).sendPacket("ping");
  }))).then(() => null);

await serve({
  async listen() {
    await once(http.listen(0, "127.0.0.1"), "listening");
    return http.address().port;
  },
  start: () => (isUp = true),
  stop() {
    connections.forEach((connection) => connection.destroy());
    return (isUp = false);
  },
  emit(name, json) {
    io.emit(name, JSON.parse(json));
    return ping();
  },
  ping,
  dismiss: () => io.disconnectSockets(),
  sessions: () => sockets().map(({ id, handshake: { query } }) => `${id} ${query.hashid} ${query.newSess}`),
});
